/*
 * Starts the real game in its own process against paths it cannot use, and checks the exit code
 * and the wording. Each row of Problems carries a delegate that builds the obstacle inside the
 * test's folder and returns the arguments pointing at it. An unusable data folder gives 2, a
 * failed state dump gives 1, and a log file that cannot be opened still gives 0.
 */
using System.Text.Json;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Tests.Storage;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Cli;

/// <summary>Data folders and output paths the game cannot use: one line naming the path and the problem, never a crash.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Name, how to set the folder up (returns the arguments after --headless), exit code, words on the console.</summary>
    public static TheoryData<string, Func<TestFolder, string[]>, int, string> Problems => new()
    {
        {
            "data dir is a file", f => { File.WriteAllText(f.File("file"), "x"); return ["--data-dir", f.File("file")]; },
            2, "is a file, not a folder"
        },
        { "name longer than 255 bytes", f => ["--data-dir", f.File(new string('a', 300))], 2, "too long" },
        {
            "log path is a folder", f => { Directory.CreateDirectory(f.File("d/wingcrash.log")); return ["--data-dir", f.File("d")]; },
            0, "cannot open the log file"
        },
        {
            "dump under a file", f => { File.WriteAllText(f.File("file"), "x"); return ["--data-dir", f.File("d"), "--dump-state", f.File("file/state.json")]; },
            1, "could not write the state dump"
        },
        {
            "dump into a folder's place", f => { Directory.CreateDirectory(f.File("state.json")); return ["--data-dir", f.File("d"), "--dump-state", f.File("state.json")]; },
            1, "could not write the state dump"
        },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void A_path_problem_is_said_in_one_line_with_its_own_exit_code(string name, Func<TestFolder, string[]> setUp, int expectedCode, string words)
    {
        // setUp runs while the argument list is being built, so the obstacle is in place before
        // the process starts.
        var (code, stdout, err) = GameProcess.Run(null, ["--headless", "--seconds", "1", .. setUp(_folder)]);

        // The name in the message tells which row failed, along with what the game wrote to
        // standard error.
        Assert.True(code == expectedCode, $"{name}: exit {code}, wanted {expectedCode}: {err}");
        Assert.Contains(words, stdout + err, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", err, StringComparison.Ordinal);
    }

    [Fact]
    public void A_NaN_in_the_store_is_dumped_as_text_like_the_settings_file_writes_it()
    {
        // Saved by this process first, so the game finds the NaN when it loads the store.
        var dataDir = _folder.File("d");
        var store = new FileSettingsStore(dataDir);
        store.SetFloat("Music", float.NaN);
        store.Save();
        var dump = _folder.File("state.json");

        var (code, _, err) = GameProcess.Run(null, "--headless", "--seconds", "1", "--data-dir", dataDir, "--dump-state", dump);

        Assert.True(code == 0, $"exit {code}: {err}");
        using var json = JsonDocument.Parse(File.ReadAllBytes(dump));
        // JSON has no NaN number, so the dump must hold a string; GetString would throw on a
        // number token.
        Assert.Equal("NaN", json.RootElement.GetProperty("store").GetProperty("Music").GetString());
        // The wildcard would also catch a leftover such as state.json.tmp, so the dump must be the
        // sole match.
        Assert.Equal([dump], Directory.GetFiles(_folder.Path, "state.json*"));
    }
}
