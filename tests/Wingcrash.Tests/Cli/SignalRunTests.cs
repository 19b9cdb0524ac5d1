using Wingcrash.Engine.Tests.Storage;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Cli;

/// <summary>Signals and broken output streams end the game as a normal quit: quit rule applied, saved, logged, exit 0.</summary>
[Collection(WindowCollection.Name)]
public sealed class SignalRunTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Name, the signal sent once the menu is up (or null), the shell redirection of the game's own streams (or null).</summary>
    public static TheoryData<string, string?, string?> Endings => new()
    {
        { "SIGTERM", "TERM", null },
        { "SIGINT", "INT", null },
        { "SIGHUP", "HUP", null },
        { "stdout and stderr closed", null, ">&- 2>&-" },
        { "stdout full", null, ">/dev/full" },
        { "stdout full, then SIGTERM", "TERM", ">/dev/full" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_game_quits_normally(string name, string? signal, string? redirect) =>
        QuitsNormally(name, signal, redirect, "--headless");

    [DisplayTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_window_quits_normally_on_a_signal(string signal) =>
        QuitsNormally("window", signal, null, "--size", "640x360");

    private void QuitsNormally(string name, string? signal, string? redirect, params string[] mode)
    {
        SavedGame.WriteReturningPlayer(_folder.Path);
        // Set by a restart from the fail screen; the quit rule writes it back to 1, so seeing 1 proves the quit ran.
        var seeded = SavedGame.Read(_folder.Path);
        seeded.SetInt("RestartPrefForTutorial", 2);
        seeded.Save();
        var walk = _folder.File("walk.play");
        File.WriteAllText(walk, signal is null ? "wait 4\n" : "wait 4\nscreenshot menu-is-up.png\nwait 100000\n");

        int code;
        using (var game = GameProcess.Start([.. mode, "--data-dir", _folder.Path, "--play", walk], redirect))
        {
            if (signal is not null)
            {
                WaitForLog("menu-is-up.png");
                game.Signal(signal);
            }
            code = game.WaitForExit();
        }

        var log = File.ReadAllText(_folder.File("wingcrash.log"));
        Assert.True(code == 0, $"{name}: exit {code}; log: {log}");
        Assert.EndsWith("Wingcrash stopped", log.TrimEnd(), StringComparison.Ordinal);
        if (signal is not null)
            Assert.Contains($"Wingcrash stopping on SIG{signal}", log, StringComparison.Ordinal);
        Assert.Equal(1, SavedGame.Read(_folder.Path).GetInt("RestartPrefForTutorial"));
    }

    // The log file, not stdout, since some rows take stdout away.
    private void WaitForLog(string text)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            var path = _folder.File("wingcrash.log");
            if (File.Exists(path) && File.ReadAllText(path).Contains(text, StringComparison.Ordinal))
                return;
            Thread.Sleep(50);
        }
        Assert.Fail($"the log never said '{text}'");
    }
}
