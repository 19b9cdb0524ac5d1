/*
 * Puts an odd settings file, or something that is no plain file, at the settings path and then
 * runs the game on that folder for a second. RunAndDump returns the store as the game saw it,
 * taken from its state dump, and the tests compare that with the log and the names left in the
 * folder. The input must be in place before the run, since the game is started only once in each
 * test.
 */
using System.Text.Json;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Tests.Storage;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Cli;

/// <summary>The store's odd inputs again, through the real game: it starts, runs and keeps what it can.</summary>
public sealed class StoreInputRunTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(StoreInputs.OneBadEntry), MemberType = typeof(StoreInputs))]
    public void The_game_keeps_every_good_entry_and_names_the_bad_one(string name, byte[] bytes, string? badKey)
    {
        File.WriteAllBytes(_folder.File(FileSettingsStore.FileName), bytes);

        var store = RunAndDump(name);

        Assert.Equal(250, store.GetProperty("coins").GetInt32());
        Assert.Equal("Ace", store.GetProperty("name").GetString());
        var log = File.ReadAllText(_folder.File("wingcrash.log"));
        Assert.Contains("skipped 1 bad entry", log, StringComparison.Ordinal);
        // A null badKey expects the general wording; otherwise the log must quote the key, so a
        // key x is looked for as "x" followed by a space and an opening bracket.
        Assert.Contains(badKey is null ? "a key that is not valid Unicode" : $"\"{badKey}\" (", log, StringComparison.Ordinal);
        // One bad entry must not cause the whole file to be set aside.
        Assert.DoesNotContain(_folder.Names(), n => n.Contains(".corrupt-", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_reads_a_file_with_a_byte_order_mark_without_a_word()
    {
        File.WriteAllBytes(_folder.File(FileSettingsStore.FileName), StoreInputs.WithByteOrderMark());

        var store = RunAndDump("byte order mark");

        Assert.Equal(250, store.GetProperty("coins").GetInt32());
        Assert.DoesNotContain("ERROR", File.ReadAllText(_folder.File("wingcrash.log")), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(StoreInputs.NotAPlainFile), MemberType = typeof(StoreInputs))]
    public void The_game_sets_aside_a_settings_path_that_is_not_a_plain_file_and_starts_fresh(string name, Action<string> make)
    {
        make(_folder.File(FileSettingsStore.FileName));

        var store = RunAndDump(name);

        Assert.Equal(1, store.GetProperty("currentLevel").GetInt32());
        Assert.Contains("could not be read", File.ReadAllText(_folder.File("wingcrash.log")), StringComparison.Ordinal);
        Assert.Single(_folder.Names(), n => n.StartsWith("settings.json.corrupt-", StringComparison.Ordinal));
        // File.Exists is false for a directory, so this also shows that a folder at that path was
        // replaced by a file.
        Assert.True(File.Exists(_folder.File(FileSettingsStore.FileName)), $"{name}: the fresh settings were not saved");
    }

    private JsonElement RunAndDump(string name)
    {
        var dump = _folder.File("state.json");
        var (code, _, err) = GameProcess.Run(null, "--headless", "--seconds", "1", "--data-dir", _folder.Path, "--dump-state", dump);
        Assert.True(code == 0, $"{name}: exit {code}: {err}");
        using var json = JsonDocument.Parse(File.ReadAllBytes(dump));
        // The clone stays readable after the document is disposed.
        return json.RootElement.GetProperty("store").Clone();
    }
}
