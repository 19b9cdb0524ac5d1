using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Wingcrash.Engine.Storage;

/// <summary>
/// The settings file format: an indented JSON object
/// <c>{ "version": 1, "settings": { "key": { "type": "int"|"float"|"string", "value": ... } } }</c>.
/// Floats are written in their shortest round-trip form; NaN and the infinities, which JSON numbers
/// cannot hold, are written as the strings "NaN", "Infinity" and "-Infinity".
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

    /// <summary>Reads a settings file. Throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static Dictionary<string, SettingValue> Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return ReadRoot(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("not valid JSON: " + e.Message, e);
        }
    }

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

    private static Dictionary<string, SettingValue> ReadRoot(JsonElement root)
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
        foreach (var property in settings.EnumerateObject())
        {
            values[property.Name] = ReadEntry(property.Name, property.Value);
        }

        return values;
    }

    private static SettingValue ReadEntry(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var value))
        {
            throw new InvalidDataException($"entry \"{key}\" has no \"type\" and \"value\"");
        }

        var read = type.GetString() switch
        {
            "int" => ReadInt(value),
            "float" => ReadFloat(value),
            "string" => ReadString(value),
            _ => null,
        };
        return read ?? throw new InvalidDataException($"entry \"{key}\" does not hold a valid {type.GetString()} value");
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
