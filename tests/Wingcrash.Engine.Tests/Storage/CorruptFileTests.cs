/*
 * Checks how the settings store treats a damaged main file when there is no backup copy. Damage to
 * a single entry costs that entry alone and the file stays in place; a file that cannot be read as
 * a whole is moved aside under a corrupt name and the store starts empty. Either way one error
 * line is logged. Tests write the bytes straight to the settings path, start a log capture and
 * then construct a store, which reads the file in its constructor.
 */
using System.Text;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class CorruptFileTests : IDisposable
{
    private const string Valid = StoreInputs.Valid;

    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// These inputs are refused as a whole, even where the JSON itself is well formed, as with the
    /// array or the missing settings. The version case depends on the exact spelling in the valid
    /// sample: if that changed, Replace would do nothing and the input would be a good file.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes(Valid[..(Valid.Length / 2)]) },
        { "garbage", [0x00, 0xff, 0x13, 0x37, 0xfe, 0x80, 0x0a, 0x7b] },
        { "empty", [] },
        { "top level array", Encoding.UTF8.GetBytes("""[1, 2]""") },
        { "no settings", Encoding.UTF8.GetBytes("""{ "version": 1 }""") },
        { "unknown version", Encoding.UTF8.GetBytes(Valid.Replace("\"version\": 1", "\"version\": 2", StringComparison.Ordinal)) },
        { "settings not an object", Encoding.UTF8.GetBytes("""{ "version": 1, "settings": [] }""") },
        { "byte order mark before garbage", [0xEF, 0xBB, 0xBF, 0x00, 0x7b] },
    };

    [Fact]
    public void The_valid_sample_reads_with_or_without_a_byte_order_mark()
    {
        // Both forms go to the same path in turn, the second overwriting the first, and must read
        // alike without a log line.
        foreach (var bytes in new[] { Encoding.UTF8.GetBytes(Valid), StoreInputs.WithByteOrderMark() })
        {
            File.WriteAllBytes(_folder.File(FileSettingsStore.FileName), bytes);
            using var capture = Log.Capture();

            var store = new FileSettingsStore(_folder.Path);

            Assert.Equal(["coins", "name"], store.Keys);
            Assert.Equal(250, store.GetInt("coins"));
            Assert.Equal("Ace", store.GetString("name"));
            Assert.Empty(capture.Lines);
        }
    }

    [Theory]
    [MemberData(nameof(StoreInputs.OneBadEntry), MemberType = typeof(StoreInputs))]
    public void One_bad_entry_is_skipped_and_named_in_one_line_and_the_rest_is_kept(string name, byte[] bytes, string? badKey)
    {
        var path = _folder.File(FileSettingsStore.FileName);
        File.WriteAllBytes(path, bytes);
        using var capture = Log.Capture();

        var store = new FileSettingsStore(_folder.Path);

        // The two good entries must survive in this order, wherever the bad one stood.
        Assert.True(store.Keys.SequenceEqual(["coins", "name"]), $"{name}: kept {string.Join(", ", store.Keys)}");
        Assert.Equal(250, store.GetInt("coins"));
        Assert.Equal("Ace", store.GetString("name"));
        var line = Assert.Single(capture.Lines);
        Assert.StartsWith(Log.ErrorPrefix, line, StringComparison.Ordinal);
        Assert.Contains(path, line, StringComparison.Ordinal);
        // A null badKey marks the case where the key itself is not valid text and so cannot be
        // quoted; the line then describes it in general words.
        Assert.Contains(badKey is null ? "a key that is not valid Unicode" : $"\"{badKey}\" (", line, StringComparison.Ordinal);
        // Nothing is set aside here, because the file as a whole was readable.
        Assert.Equal([FileSettingsStore.FileName], _folder.Names());

        // The next save writes the good entries back without the bad one, and reads clean.
        store.Save();
        using var again = Log.Capture();
        Assert.Equal(store.Entries, new FileSettingsStore(_folder.Path).Entries);
        Assert.Empty(again.Lines);
    }

    /// <summary>
    /// The constructor runs on a pool thread with a limit of 10 s, so an open that blocks fails the
    /// test with a timeout instead of hanging the run.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoreInputs.NotAPlainFile), MemberType = typeof(StoreInputs))]
    public async Task A_settings_path_that_is_not_a_plain_file_is_set_aside_unread(string name, Action<string> make)
    {
        var path = _folder.File(FileSettingsStore.FileName);
        make(path);
        using var capture = Log.Capture();

        // A pipe would block the open, and the device would read until memory runs out: both must return at once.
        var store = await Task.Run(() => new FileSettingsStore(_folder.Path)).WaitAsync(TimeSpan.FromSeconds(10));

        var line = Assert.Single(capture.Lines);
        Assert.Contains("could not be read", line, StringComparison.Ordinal);
        Assert.Single(_folder.Names(), n => n.StartsWith("settings.json.corrupt-", StringComparison.Ordinal));
        // Path.Exists also reports folders and other non-file entries, for which File.Exists could
        // return false and hide that the entry is still there.
        Assert.False(Path.Exists(path), name);
        Assert.Empty(store.Keys);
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
        // The damaged bytes are kept unchanged, so their content can still be examined or rescued
        // by hand.
        Assert.Equal(bytes, File.ReadAllBytes(_folder.File(aside)));
        Assert.False(File.Exists(path), name);
        Assert.Empty(store.Keys);

        // A store that started empty is still usable: a save creates a new file at the path just
        // vacated.
        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(5, new FileSettingsStore(_folder.Path).GetInt("coins"));
        // The capture is still open, so a count of one shows that neither the save nor the second
        // open logged anything.
        Assert.Single(capture.Lines);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_gets_its_own_aside_name()
    {
        var path = _folder.File(FileSettingsStore.FileName);
        File.WriteAllText(path, "first");
        // Constructing the store moves the bad file away, which frees the path for the second one.
        _ = new FileSettingsStore(_folder.Path);
        File.WriteAllText(path, "second");
        _ = new FileSettingsStore(_folder.Path);

        var asides = _folder.Names().Where(n => n.StartsWith("settings.json.corrupt-", StringComparison.Ordinal)).ToList();

        Assert.Equal(2, asides.Count);
        // Contents are sorted before comparing, so the result does not depend on the order in
        // which the folder lists its names. Finding both shows that the second did not overwrite
        // the first.
        Assert.Equal(["first", "second"], asides.Select(a => File.ReadAllText(_folder.File(a))).Order(StringComparer.Ordinal));
    }
}
