/*
 * Drives the built game as a separate process and judges it from outside: exit code, console text,
 * log file, state dump and screenshot. Run starts it with the given arguments and hands back the
 * code and both output streams once it has ended, so files can be read straight afterwards. Tests
 * that let the game play pass the temporary dataDir, which keeps them off the player's own saves.
 * The theory on values the game cannot honour uses GameProcess.Start instead, because it must also
 * replace the environment.
 */
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Cli;

/// <summary>Runs the built game the way a player or a script would.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty folder and no
    /// saved game.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("wingcrash-cli-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private static (int Code, string Out, string Err) Run(params string[] args) => GameProcess.Run(null, args);

    [Fact]
    public void Headless_run_for_two_simulated_seconds_exits_0()
    {
        var (code, _, err) = Run("--headless", "--seconds", "2", "--data-dir", dataDir);
        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.Contains("Wingcrash starting", File.ReadAllText(Path.Combine(dataDir, "wingcrash.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_fresh_six_second_run_ends_on_the_main_menu_with_the_first_run_keys_in_the_state_dump()
    {
        var dump = Path.Combine(dataDir, "state.json");
        var (code, _, err) = Run("--headless", "--seconds", "6", "--data-dir", dataDir, "--dump-state", dump);
        Assert.True(code == 0, $"exit {code}: {err}");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        // Scene 1 is the game scene, and the list comparison below requires mainMenu to be the one
        // open screen.
        Assert.Equal(1, root.GetProperty("activeScene").GetInt32());
        Assert.Equal(["mainMenu"], root.GetProperty("screens").EnumerateArray().Select(e => e.GetString()));
        var store = root.GetProperty("store");
        // GetProperty throws when a key is absent, so a key that was not written fails here just
        // like a wrong value.
        foreach (var (key, value) in new[] { ("Plane1", 2), ("Plane2", 2), ("Plane3", 1), ("currentLevel", 1), ("Level", 1), ("ModeNumber", 1), ("ShowMainMenu", 1), ("NextBtnPressed", 1) })
            Assert.Equal(value, store.GetProperty(key).GetInt32());
        // Cash must be absent altogether; a stored 0 would fail.
        Assert.False(store.TryGetProperty("Cash", out _));
        // The level entry must be present and null, since no level has been started from the menu.
        Assert.Equal(System.Text.Json.JsonValueKind.Null, root.GetProperty("level").ValueKind);
    }

    [Fact]
    public void The_autopilot_wins_a_level_from_a_throw_away_store_and_the_dump_records_the_outcome()
    {
        var dump = Path.Combine(dataDir, "state.json");
        // No --seconds is given: the run ends by itself once the autopilot's level is decided.
        var (code, stdout, err) = Run("--headless", "--autopilot", "4", "--data-dir", dataDir, "--dump-state", dump);

        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.Contains("autopilot: level 4 complete", stdout, StringComparison.Ordinal);
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        Assert.Equal("complete", root.GetProperty("outcome").GetString());
        // These fours count checkpoints; they match the level number by coincidence.
        Assert.Equal(4, root.GetProperty("checkpoints").GetInt32());
        Assert.Equal(4, root.GetProperty("requiredCheckpoints").GetInt32());
        Assert.Equal("MyLevels/Level4", root.GetProperty("level").GetString());
        // The prepared progress lived in memory only: no saved game was written.
        Assert.False(File.Exists(Path.Combine(dataDir, "settings.json")));
    }

    [DisplayFact]
    public void A_window_run_writes_its_audio_and_screenshot_lines_to_the_log_file()
    {
        var shot = Path.Combine(dataDir, "shot.png");
        // Needs a real window, so --headless is left out; the screenshot, taken after half a
        // second, is also what ends the run.
        var (code, _, err) = Run("--data-dir", dataDir, "--size", "640x360", "--screenshot", shot, "--after-seconds", "0.5");
        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.True(File.Exists(shot));
        var log = File.ReadAllText(Path.Combine(dataDir, "wingcrash.log"));
        Assert.Contains("audio: ", log, StringComparison.Ordinal);
        Assert.Contains("screenshot: saved " + shot, log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Values are separate arguments: --fps=30 is taken whole as an option name, and so reported as
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--seconds", "needs a value")]
    [InlineData("--size", "needs a value")]
    [InlineData("--fps=30", "unknown option --fps=30")]
    public void A_bad_option_exits_2_with_the_problem_and_the_usage(string option, string problem)
    {
        var (code, _, err) = Run("--headless", option);
        Assert.Equal(2, code);
        Assert.Contains(problem, err, StringComparison.Ordinal);
        Assert.Contains("Usage: wingcrash", err, StringComparison.Ordinal);
        Assert.Contains("--data-dir DIR", err, StringComparison.Ordinal);
    }

    /// <summary>
    /// /dev/zero never ends, so that row passes only if the reader stops at its limit instead of
    /// looking for the end of the file.
    /// </summary>
    [Theory]
    [InlineData("--data-dir=", "option --data-dir wants a path, not an empty value")]
    [InlineData("--dump-state=", "option --dump-state wants a path, not an empty value")]
    [InlineData("--screenshot=", "option --screenshot wants a path, not an empty value")]
    [InlineData("--headless --fps 30", "--fps needs a window; drop --headless")]
    [InlineData("--headless --bench 5", "--bench needs a window; drop --headless")]
    [InlineData("--headless --play /dev/zero", "/dev/zero: the play script is longer than 1024 k characters")]
    public void A_value_the_game_cannot_honour_exits_2_before_anything_starts(string line, string problem)
    {
        // "--x=" stands for "--x" followed by an empty argument, which a space-split line cannot carry.
        var args = line.Split(' ').SelectMany(a => a.EndsWith('=') ? [a[..^1], ""] : new[] { a }).ToList();
        // HOME and XDG_DATA_HOME both point at this empty folder, so a default data folder made
        // too early would show up as an entry in it.
        var home = Directory.CreateTempSubdirectory("wingcrash-home-").FullName;
        try
        {
            var start = GameProcess.Start(args, environment: new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = home });
            using (start)
            {
                Assert.Equal(2, start.WaitForExit());
                Assert.Contains(problem, start.Err, StringComparison.Ordinal);
            }
            // Nothing was started: not even the player's own data folder was made.
            Assert.Empty(Directory.EnumerateFileSystemEntries(home));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        // Usage that was asked for goes to standard output, whereas after a bad option it goes to
        // standard error.
        var (code, stdout, _) = Run("--help");
        Assert.Equal(0, code);
        Assert.Contains("Usage: wingcrash", stdout, StringComparison.Ordinal);
    }
}
