/*
 * Pairs a parsed JSON element with its file name and entry path, so that readers such as AdsData
 * can walk a document and take checked values from it. Parse makes the root node, the indexers
 * step to a child and extend the path, and the typed readers return a value or throw what Fail
 * builds. Strings, List and Vector3 go through Count and the index accessor, so a bad element is
 * reported under its own index.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Wingcrash.Game.Content;

/// <summary>
/// A position inside a content file. Every accessor checks presence and type and, when the data is
/// wrong, throws a <see cref="ContentException"/> that names the file and the entry ("levels.json: levels[4].reward").
/// </summary>
public readonly struct DataNode
{
    private readonly JsonElement element;

    private DataNode(string file, string path, JsonElement element)
    {
        File = file;
        Path = path;
        this.element = element;
    }

    public string File { get; }

    public string Path { get; }

    public static DataNode Parse(string file, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The clone outlives the document, which is disposed on return; without it, later
            // reads of the node would throw.
            return new DataNode(file, "", doc.RootElement.Clone());
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, hence the + 1.
            throw new ContentException($"{file}: not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
    }

    public DataNode this[string name]
    {
        get
        {
            var path = Path.Length == 0 ? name : $"{Path}.{name}";
            if (element.ValueKind != JsonValueKind.Object)
                throw Fail(Path, "expected an object");
            // An entry written as null counts as present here and fails only in the typed reader.
            return element.TryGetProperty(name, out var child) ? new DataNode(File, path, child) : throw Fail(path, "is missing");
        }
    }

    public bool Has(string name) => element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out _);

    /// <summary>What kind of JSON value stands here, for entries that may be written more than one way.</summary>
    public JsonValueKind Kind => element.ValueKind;

    public int Count => element.ValueKind == JsonValueKind.Array ? element.GetArrayLength() : throw Fail(Path, "expected a list");

    public DataNode this[int index] =>
        index < Count ? new DataNode(File, $"{Path}[{index}]", element[index]) : throw Fail($"{Path}[{index}]", "is missing");

    /// <summary>
    /// Runs lazily: a node that is not a list throws when enumeration starts, not at the call.
    /// </summary>
    public IEnumerable<DataNode> Items()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    public int Int()
    {
        // TryGetInt32 refuses fractions and overflow, so 2.5 and 3000000000 both fail.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var v))
            return v;
        throw Fail(Path, "expected a whole number");
    }

    public float Float()
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var v) && double.IsFinite(v))
            return (float)v;
        throw Fail(Path, "expected a number");
    }

    public bool Bool() => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail(Path, "expected true or false"),
    };

    public string String(bool allowEmpty = false)
    {
        if (element.ValueKind != JsonValueKind.String)
            throw Fail(Path, "expected a text");
        var s = element.GetString()!;
        // Only length is checked, so a text of blanks passes.
        return allowEmpty || s.Length > 0 ? s : throw Fail(Path, "must not be empty");
    }

    public Vector3 Vector3()
    {
        if (Count != 3)
            throw Fail(Path, "expected [x, y, z]");
        return new Vector3(this[0].Float(), this[1].Float(), this[2].Float());
    }

    /// <summary>A colour written "#rrggbb" or "#rrggbbaa".</summary>
    public uint Colour()
    {
        var s = String();
        // "#3fa9f5" has 7 characters: 0x3FA9F5 shifted by 8 with 0xFF added gives 0x3FA9F5FF,
        // fully opaque. Nine characters already carry alpha in the low byte.
        if ((s.Length == 7 || s.Length == 9) && s[0] == '#'
            && uint.TryParse(s.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            return s.Length == 7 ? (rgb << 8) | 0xFF : rgb;
        throw Fail(Path, $"expected a colour like \"#3fa9f5\", not \"{s}\"");
    }

    public string[] Strings(int minCount = 0)
    {
        var n = Count;
        if (n < minCount)
            throw Fail(Path, $"needs at least {minCount} entries, has {n}");
        var result = new string[n];
        for (var i = 0; i < n; i++)
            result[i] = this[i].String();
        return result;
    }

    public T[] List<T>(Func<DataNode, T> read, int exactCount = -1)
    {
        var n = Count;
        // The default of -1 turns this check off, while 0 demands an empty list.
        if (exactCount >= 0 && n != exactCount)
            throw Fail(Path, $"needs exactly {exactCount} entries, has {n}");
        var result = new T[n];
        for (var i = 0; i < n; i++)
            result[i] = read(this[i]);
        return result;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw n.Fail(...)"
    /// inside an expression.
    /// </summary>
    public ContentException Fail(string problem) => Fail(Path, problem);

    private ContentException Fail(string path, string problem) =>
        new($"{File}: {(path.Length == 0 ? "(top)" : path)}: {problem}");
}
