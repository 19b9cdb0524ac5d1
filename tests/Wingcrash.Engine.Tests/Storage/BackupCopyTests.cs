/*
 * Checks that the settings store recovers from its backup copy when the main file is damaged. A
 * save writes the same bytes to both files; opening a store reads the main file, falls back to the
 * copy if that fails, and starts empty if neither can be read. SaveProgress makes the good state,
 * the tests then damage files directly, and a log capture opened before the store counts the lines
 * it reports.
 */
using System.Text;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class BackupCopyTests : IDisposable
{
    /// <summary>
    /// xUnit creates and disposes the class once per test, so each test has its own folder.
    /// </summary>
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File(FileSettingsStore.FileName);

    private string BackupPath => MainPath + FileSettingsStore.BackupSuffix;

    [Fact]
    public void A_file_truncated_at_50_random_points_is_restored_from_the_last_good_copy_with_one_line()
    {
        var saved = SaveProgress(coins: 250);
        var good = File.ReadAllBytes(MainPath);
        // Cutting only the trailing newline leaves a whole file, which is not a corruption.
        var cutLimit = Encoding.UTF8.GetString(good).TrimEnd().Length;
        // The fixed seed repeats the same 50 cuts on every run, so a failure can be reproduced.
        var random = new Random(50);

        for (var round = 0; round < 50; round++)
        {
            // Keeps between 0 and cutLimit - 1 bytes, so an empty file is possible and the closing
            // character is always lost. The limit is counted in characters, which matches bytes as
            // long as the saved text is ASCII.
            var cut = random.Next(0, cutLimit);
            File.WriteAllBytes(MainPath, good[..cut]);
            using var capture = Log.Capture();

            var store = new FileSettingsStore(_folder.Path);

            Assert.True(saved.SequenceEqual(store.Entries), $"cut at {cut}: got {string.Join(", ", store.Keys)}");
            var line = Assert.Single(capture.Lines);
            Assert.StartsWith(Log.ErrorPrefix, line, StringComparison.Ordinal);
            // The three entries are the coins, name and volume that SaveProgress stores.
            Assert.Contains($"restored 3 entries from the last good copy {BackupPath}", line, StringComparison.Ordinal);

            // The file is whole again at once, so a start that saves nothing does not lose the progress.
            Assert.Equal(good, File.ReadAllBytes(MainPath));
        }

        // The damaged files are kept under separate names, one for each round, even when rounds
        // follow each other within moments.
        Assert.Equal(50, _folder.Names().Count(n => n.StartsWith("settings.json.corrupt-", StringComparison.Ordinal)));
        using var clean = Log.Capture();
        Assert.Equal(saved, new FileSettingsStore(_folder.Path).Entries);
        Assert.Empty(clean.Lines);
    }

    [Fact]
    public void The_copy_follows_the_latest_write_not_the_first()
    {
        SaveProgress(coins: 1);
        var latest = SaveProgress(coins: 2);
        // Tears the main file after two saves, so the value 2 below can come just from a copy
        // refreshed by the second save.
        File.WriteAllText(MainPath, "{ \"version\": 1, \"sett");

        var store = new FileSettingsStore(_folder.Path);

        Assert.Equal(latest, store.Entries);
        Assert.Equal(2, store.GetInt("coins"));
    }

    /// <summary>
    /// A null array means that no backup file is written at all, which the log words differently
    /// from a copy that exists but cannot be read.
    /// </summary>
    public static TheoryData<string, byte[]?, string> NoUsableCopy => new()
    {
        { "no copy", null, "and started with empty settings" },
        { "copy torn too", Encoding.UTF8.GetBytes("{ \"ver"), "could not be read either" },
        { "copy empty", [], "could not be read either" },
    };

    [Theory]
    [MemberData(nameof(NoUsableCopy))]
    public void Without_a_readable_copy_the_store_starts_empty_and_says_so_in_one_line(string name, byte[]? copy, string words)
    {
        File.WriteAllText(MainPath, "garbage");
        if (copy is not null)
        {
            File.WriteAllBytes(BackupPath, copy);
        }

        using var capture = Log.Capture();

        var store = new FileSettingsStore(_folder.Path);

        Assert.Empty(store.Keys);
        var line = Assert.Single(capture.Lines);
        Assert.Contains(words, line, StringComparison.Ordinal);
        // The unreadable main file must be gone from its path, even though nothing replaces it.
        Assert.False(File.Exists(MainPath), name);
    }

    private IReadOnlyList<SettingEntry> SaveProgress(int coins)
    {
        var store = new FileSettingsStore(_folder.Path);
        store.SetInt("coins", coins);
        store.SetString("name", "Ace");
        store.SetFloat("volume", 0.5f);
        store.Save();
        // Both files must match after a save, or the restore tests would start from a false
        // baseline.
        Assert.Equal(File.ReadAllBytes(MainPath), File.ReadAllBytes(BackupPath));
        return store.Entries;
    }
}
