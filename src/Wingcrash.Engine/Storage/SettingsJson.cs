using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Wingcrash.Engine.Storage;

/// <summary>
/// The settings file format: an indented JSON object
/// <c>{ "version": 1, "settings": { "key": { "type": "int"|"float"|"string", "value": ... } } }</c>.
/// Floats are written in their shortest round-trip form; NaN and the infinities, which JSON numbers
/// cannot hold, are written as the strings "NaN", "Infinity" and "-Infinity".
/// Reading accepts a leading UTF-8 byte order mark (editors add one) and skips a single bad entry
/// rather than the whole file, so one odd value never costs the player the rest of the progress.
/// </summary>
internal static class SettingsJson
{
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is for people to read too: keep non-ASCII text as it is rather than \u-escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(IReadOnlyList<SettingEntry> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("settings");
            foreach (var entry in entries)
            {
                writer.WriteStartObject(entry.Key);
                WriteValue(writer, entry.Value);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a settings file. Throws <see cref="InvalidDataException"/> when it is not one at all; entries that
    /// cannot be read are left out and described in <paramref name="skipped"/> (key and reason, one per entry).
    /// </summary>
    public static Dictionary<string, SettingValue> Parse(ReadOnlyMemory<byte> bytes, out List<string> skipped)
    {
        if (bytes.Span.StartsWith(Utf8Bom))
        {
            bytes = bytes[Utf8Bom.Length..];
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            return ReadRoot(document.RootElement, out skipped);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("not valid JSON: " + e.Message, e);
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static void WriteValue(Utf8JsonWriter writer, SettingValue value)
    {
        switch (value.Kind)
        {
            case SettingKind.Int:
                writer.WriteString("type", "int");
                writer.WriteNumber("value", value.IntValue);
                break;
            case SettingKind.Float:
                writer.WriteString("type", "float");
                if (float.IsFinite(value.FloatValue))
                {
                    writer.WriteNumber("value", value.FloatValue);
                }
                else
                {
                    writer.WriteString("value", value.FloatValue.ToString(CultureInfo.InvariantCulture));
                }

                break;
            default:
                writer.WriteString("type", "string");
                writer.WriteString("value", value.StringValue);
                break;
        }
    }

    private static Dictionary<string, SettingValue> ReadRoot(JsonElement root, out List<string> skipped)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the top level is not an object");
        }

        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number) || number != Version)
        {
            throw new InvalidDataException($"\"version\" is not {Version}");
        }

        if (!root.TryGetProperty("settings", out var settings) || settings.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("\"settings\" is missing or not an object");
        }

        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        skipped = [];
        foreach (var property in settings.EnumerateObject())
        {
            if (!TryGetName(property, out var key))
            {
                skipped.Add("a key that is not valid Unicode");
            }
            else if (ReadEntry(property.Value, out var problem) is { } value)
            {
                values[key] = value;
            }
            else
            {
                skipped.Add($"\"{key}\" ({problem})");
            }
        }

        return values;
    }

    private static SettingValue? ReadEntry(JsonElement entry, out string problem)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var value))
        {
            problem = "no \"type\" and \"value\"";
            return null;
        }

        // A string holding a lone surrogate escape is valid JSON that .NET refuses to turn into a string.
        if (!TryGetText(type, out var typeName) || (value.ValueKind == JsonValueKind.String && !TryGetText(value, out _)))
        {
            problem = "text that is not valid Unicode";
            return null;
        }

        var read = typeName switch
        {
            "int" => ReadInt(value),
            "float" => ReadFloat(value),
            "string" => ReadString(value),
            _ => null,
        };
        problem = read is null
            ? typeName is "int" or "float" or "string" ? $"not a valid {typeName} value" : $"unknown type \"{typeName}\""
            : "";
        return read;
    }

    private static bool TryGetName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static bool TryGetText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static SettingValue? ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? SettingValue.Of(i) : null;

    private static SettingValue? ReadString(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? SettingValue.Of(value.GetString()!) : null;

    private static SettingValue? ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            return value.TryGetSingle(out var f) && float.IsFinite(f) ? SettingValue.Of(f) : null;
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        return value.GetString() switch
        {
            "NaN" => SettingValue.Of(float.NaN),
            "Infinity" => SettingValue.Of(float.PositiveInfinity),
            "-Infinity" => SettingValue.Of(float.NegativeInfinity),
            _ => null,
        };
    }
}
