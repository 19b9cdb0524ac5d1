using System.Text;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class CorruptFileTests : IDisposable
{
    private const string Valid = """
        {
          "version": 1,
          "settings": {
            "coins": { "type": "int", "value": 250 },
            "name": { "type": "string", "value": "Ace" }
          }
        }
        """;

    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes(Valid[..(Valid.Length / 2)]) },
        { "garbage", [0x00, 0xff, 0x13, 0x37, 0xfe, 0x80, 0x0a, 0x7b] },
        { "empty", [] },
        { "top level array", Encoding.UTF8.GetBytes("""[1, 2]""") },
        { "no settings", Encoding.UTF8.GetBytes("""{ "version": 1 }""") },
        { "unknown version", Encoding.UTF8.GetBytes(Valid.Replace("\"version\": 1", "\"version\": 2", StringComparison.Ordinal)) },
        { "unknown type", Encoding.UTF8.GetBytes(Valid.Replace("\"int\"", "\"long\"", StringComparison.Ordinal)) },
        { "int out of range", Encoding.UTF8.GetBytes(Valid.Replace("250", "3000000000", StringComparison.Ordinal)) },
        { "value of wrong type", Encoding.UTF8.GetBytes(Valid.Replace("250", "\"250\"", StringComparison.Ordinal)) },
        { "float overflow", Encoding.UTF8.GetBytes(Valid.Replace("\"int\", \"value\": 250", "\"float\", \"value\": 1e39", StringComparison.Ordinal)) },
    };

    [Fact]
    public void The_valid_sample_reads()
    {
        File.WriteAllText(_folder.File(FileSettingsStore.FileName), Valid);
        using var capture = Log.Capture();

        var store = new FileSettingsStore(_folder.Path);

        Assert.Equal(250, store.GetInt("coins"));
        Assert.Equal("Ace", store.GetString("name"));
        Assert.Empty(capture.Lines);
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_kept_aside_with_one_error_line_and_the_store_starts_empty(string name, byte[] bytes)
    {
        var path = _folder.File(FileSettingsStore.FileName);
        File.WriteAllBytes(path, bytes);
        using var capture = Log.Capture();

        var store = new FileSettingsStore(_folder.Path);

        var line = Assert.Single(capture.Lines);
        var aside = Assert.Single(_folder.Names(), n => n.StartsWith("settings.json.corrupt-", StringComparison.Ordinal));
        Assert.StartsWith(Log.ErrorPrefix, line, StringComparison.Ordinal);
        Assert.Contains(path, line, StringComparison.Ordinal);
        Assert.Contains(_folder.File(aside), line, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(_folder.File(aside)));
        Assert.False(File.Exists(path), name);
        Assert.Empty(store.Keys);

        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(5, new FileSettingsStore(_folder.Path).GetInt("coins"));
        Assert.Single(capture.Lines);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_gets_its_own_aside_name()
    {
        var path = _folder.File(FileSettingsStore.FileName);
        File.WriteAllText(path, "first");
        _ = new FileSettingsStore(_folder.Path);
        File.WriteAllText(path, "second");
        _ = new FileSettingsStore(_folder.Path);

        var asides = _folder.Names().Where(n => n.StartsWith("settings.json.corrupt-", StringComparison.Ordinal)).ToList();

        Assert.Equal(2, asides.Count);
        Assert.Equal(["first", "second"], asides.Select(a => File.ReadAllText(_folder.File(a))).Order(StringComparer.Ordinal));
    }
}
