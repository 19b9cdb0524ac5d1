using System.Text;

namespace Wingcrash.Engine.Tests.Storage;

/// <summary>
/// Settings files a player's disk can hold, shared by the store's own tests and the tests that start the
/// real game on them. Each good file holds "coins" 250 and "name" "Ace" beside whatever is odd about it.
/// </summary>
public static class StoreInputs
{
    public const string Valid = """
        {
          "version": 1,
          "settings": {
            "coins": { "type": "int", "value": 250 },
            "name": { "type": "string", "value": "Ace" }
          }
        }
        """;

    /// <summary>A file with one odd entry, which is skipped and named (its key, or null when the key itself is unreadable) while the rest is kept.</summary>
    public static TheoryData<string, byte[], string?> OneBadEntry => new()
    {
        { "unknown type", WithEntry("\"odd\": { \"type\": \"long\", \"value\": 1 }"), "odd" },
        { "int of 1.5", WithEntry("\"odd\": { \"type\": \"int\", \"value\": 1.5 }"), "odd" },
        { "int beyond 32 bits", WithEntry("\"odd\": { \"type\": \"int\", \"value\": 3000000000 }"), "odd" },
        { "missing value", WithEntry("\"odd\": { \"type\": \"int\" }"), "odd" },
        { "entry not an object", WithEntry("\"odd\": 7"), "odd" },
        { "value of wrong type", WithEntry("\"odd\": { \"type\": \"int\", \"value\": \"250\" }"), "odd" },
        { "float overflow", WithEntry("\"odd\": { \"type\": \"float\", \"value\": 1e39 }"), "odd" },
        { "lone surrogate in a string", WithEntry("\"odd\": { \"type\": \"string\", \"value\": \"\\ud800\" }"), "odd" },
        { "lone surrogate in a key", WithEntry("\"\\udc00\": { \"type\": \"int\", \"value\": 1 }"), null },
    };

    /// <summary>
    /// Settings paths that are not a plain file with content, or too large to be one of the game's (a valid file
    /// otherwise); each is set aside without being read.
    /// </summary>
    public static TheoryData<string, Action<string>> NotAPlainFile => new()
    {
        { "a folder", path => Directory.CreateDirectory(path) },
        { "a named pipe", path => MakeFifo(path) },
        { "a link to an endless device", path => File.CreateSymbolicLink(path, "/dev/zero") },
        { "larger than the cap", path => File.WriteAllText(path, Valid.Replace("\"Ace\"", $"\"{new string('A', 17 * 1024 * 1024)}\"", StringComparison.Ordinal)) },
    };

    /// <summary>The valid file behind a UTF-8 byte order mark, as some editors save it: read as it is.</summary>
    public static byte[] WithByteOrderMark() => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Valid)];

    private static byte[] WithEntry(string entry) =>
        Encoding.UTF8.GetBytes(Valid.Replace("\"coins\":", entry + ",\n    \"coins\":", StringComparison.Ordinal));

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
