using Wingcrash.Engine.Storage;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Cli;

/// <summary>
/// The game on a small disk that fills up: it runs on without its log, says so once, and the settings file stays
/// the last good one. Each run repeats an earlier run exactly, so the store has nothing new to save.
/// </summary>
public sealed class FullDiskTests
{
    private const string FlightWalk = """
        wait 3.5
        click GetReadyButton
        wait 0.5
        click NextButton
        wait 0.5
        click PlayButton
        wait 0.5
        press R
        wait 3
        screenshot flying.png
        """;

    [TmpfsFact]
    public void Full_at_start_the_game_runs_without_its_log_and_keeps_the_store()
    {
        using var disk = new Tmpfs();
        Assert.Equal(0, GameProcess.Run(null, "--headless", "--seconds", "6", "--data-dir", disk.Path).Code);
        var saved = File.ReadAllBytes(disk.File(FileSettingsStore.FileName));
        // A fresh log needs a fresh page of the disk, which is then not there.
        File.Delete(disk.File("wingcrash.log"));
        disk.Fill();

        var (code, stdout, err) = GameProcess.Run(null, "--headless", "--seconds", "6", "--data-dir", disk.Path);

        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.DoesNotContain("Unhandled exception", err, StringComparison.Ordinal);
        Assert.Single(stdout.Split('\n'), l => l.Contains("log file", StringComparison.Ordinal) && l.Contains("going on without it", StringComparison.Ordinal));
        Assert.Contains("Wingcrash stopped", stdout, StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(disk.File(FileSettingsStore.FileName)));
    }

    [TmpfsFact]
    public void Full_mid_flight_the_game_flies_on_without_its_log_and_keeps_the_store()
    {
        using var disk = new Tmpfs();
        var walk = Path.Combine(Path.GetTempPath(), $"wingcrash-flight-{Guid.NewGuid():N}.play");
        try
        {
            File.WriteAllText(walk, FlightWalk);
            Assert.Equal(0, GameProcess.Run(null, "--headless", "--data-dir", disk.Path, "--play", walk).Code);
            var saved = File.ReadAllBytes(disk.File(FileSettingsStore.FileName));
            File.WriteAllText(walk, FlightWalk + "\nwait 100000\n");

            using var game = GameProcess.Start(["--headless", "--data-dir", disk.Path, "--play", walk]);
            game.WaitForLine("flying.png");
            // Pad the log to a page boundary so its next line needs a page the full disk no longer has.
            var log = disk.File("wingcrash.log");
            File.AppendAllText(log, new string('.', 4095 - (int)(new FileInfo(log).Length % 4096)) + "\n");
            disk.Fill();
            // The game's own writes in flight when the disk filled (reminders, play events) may give pages back,
            // later on a busy machine: keep topping the filler up for a second.
            for (var i = 0; i < 5; i++)
            {
                Thread.Sleep(200);
                disk.Fill();
            }
            game.Signal("TERM");
            var code = game.WaitForExit();

            Assert.True(code == 0, $"exit {code}: {game.Err}");
            Assert.DoesNotContain("Unhandled exception", game.Err, StringComparison.Ordinal);
            Assert.Single(game.Out.Split('\n'), l => l.Contains("log file closed after a write failed", StringComparison.Ordinal));
            Assert.Contains("Wingcrash stopped", game.Out, StringComparison.Ordinal);
            Assert.Equal(saved, File.ReadAllBytes(disk.File(FileSettingsStore.FileName)));
        }
        finally
        {
            File.Delete(walk);
        }
    }
}
