/*
 * Exercises FileSettingsStore against a real folder: what survives a reopen, what the JSON looks
 * like, when a write happens, and how failed writes and leftover temp files are handled. Most
 * tests set values through one store, write them with Save or Flush, then open a second store on
 * the same folder, so the values compared have come from disk and not from memory. The folder
 * belongs to the test instance and is deleted in Dispose.
 */
using System.Text.Json;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, 123456.79f, -2.5e-7f, float.MaxValue, float.MinValue, float.Epsilon, 1.17549435e-38f,
        -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_reopened_store_holds_floats_bit_for_bit(float value)
    {
        var store = new FileSettingsStore(_folder.Path);
        store.SetFloat("f", value);
        store.Save();

        var reopened = new FileSettingsStore(_folder.Path);

        // Bits are compared because float equality treats -0 and 0 as equal and would hide a lost
        // sign. The fallback 42 is not among the inputs, so an entry that was dropped on load
        // cannot pass as a match.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 42f)));
    }

    [Fact]
    public void A_reopened_store_holds_every_key_with_its_type()
    {
        var store = new FileSettingsStore(_folder.Path);
        store.SetInt("max", int.MaxValue);
        store.SetInt("min", int.MinValue);
        store.SetString("empty", "");
        store.SetString("text", "Grüße \"quoted\" \\ back\nnew line \u2708 \U0001F680 <tag>");
        store.SetString("Case", "upper");
        // This key differs from the one above only in case and holds another type, so a store that
        // folded case would lose one of the two.
        store.SetFloat("case", 2f);
        store.Save();

        var reopened = new FileSettingsStore(_folder.Path);

        Assert.Equal(store.Entries, reopened.Entries);
        // An empty string must count as a stored value; if it were treated as missing, this would
        // return "default".
        Assert.Equal("", reopened.GetString("empty", "default"));
    }

    [Fact]
    public void The_file_is_indented_json_with_typed_values()
    {
        var store = new FileSettingsStore(_folder.Path);
        store.SetInt("coins", 12);
        store.SetFloat("volume", 0.8f);
        store.SetString("name", "Ace");
        store.Save();

        var text = File.ReadAllText(store.FilePath);
        using var json = JsonDocument.Parse(text);
        var settings = json.RootElement.GetProperty("settings");

        Assert.Contains("\n  \"settings\": {", text, StringComparison.Ordinal);
        Assert.Equal(1, json.RootElement.GetProperty("version").GetInt32());
        Assert.Equal("int", settings.GetProperty("coins").GetProperty("type").GetString());
        Assert.Equal(12, settings.GetProperty("coins").GetProperty("value").GetInt32());
        Assert.Equal("float", settings.GetProperty("volume").GetProperty("type").GetString());
        // The raw text is checked because 0.8f widened to double would print as 0.800000011920929,
        // which still parses to a close number.
        Assert.Equal("0.8", settings.GetProperty("volume").GetProperty("value").GetRawText());
        Assert.Equal("string", settings.GetProperty("name").GetProperty("type").GetString());
        Assert.Equal("Ace", settings.GetProperty("name").GetProperty("value").GetString());
        // The exact listing also proves that no temp file is left after a save. Names() sorts
        // ordinally, so the file comes before its longer backup name.
        Assert.Equal([FileSettingsStore.FileName, FileSettingsStore.FileName + FileSettingsStore.BackupSuffix], _folder.Names());
    }

    [Fact]
    public void Flush_touches_the_file_only_when_something_changed()
    {
        var store = new FileSettingsStore(_folder.Path);
        store.SetInt("a", 1);
        store.Save();
        // With the file gone, a write by the next Flush would show up as the file existing again.
        File.Delete(store.FilePath);

        store.Flush();
        Assert.False(File.Exists(store.FilePath));

        store.SetInt("a", 2);
        store.Flush();
        Assert.Equal(2, new FileSettingsStore(_folder.Path).GetInt("a"));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_kept_for_the_next_write()
    {
        var store = new FileSettingsStore(_folder.Path);
        store.SetInt("a", 1);
        // A folder where the file should be makes the rename fail, even for root.
        Directory.CreateDirectory(store.FilePath);
        using var capture = Log.Capture();

        store.Save();
        // The second failure must add no error line, so a disk that stays broken does not fill the
        // log.
        store.Save();
        var errors = capture.Lines.Where(l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal)).ToList();
        Directory.Delete(store.FilePath);
        // Nothing is set between the failures and this call, so the 1 read back below must have
        // been kept in the store throughout.
        store.Save();

        var error = Assert.Single(errors);
        Assert.Contains(store.FilePath, error, StringComparison.Ordinal);
        Assert.Equal(1, new FileSettingsStore(_folder.Path).GetInt("a"));
        Assert.Equal([FileSettingsStore.FileName, FileSettingsStore.FileName + FileSettingsStore.BackupSuffix], _folder.Names());
    }

    [Fact]
    public void Opening_sweeps_away_old_temp_files_but_not_fresh_ones()
    {
        var stale = _folder.File("settings.json.4242.0123456789abcdef.tmp");
        var fresh = _folder.File("settings.json.4243.fedcba9876543210.tmp");
        File.WriteAllText(stale, "{");
        File.WriteAllText(fresh, "{");
        // Both files hold the same text and follow the same name pattern; the write time, moved
        // back one hour here, is what sets the stale one apart.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));

        _ = new FileSettingsStore(_folder.Path);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh));
    }
}
