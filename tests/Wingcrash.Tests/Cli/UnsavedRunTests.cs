using System.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Cli;

/// <summary>
/// A data folder the game cannot save into: refused at start when it cannot be written at all (exit 2), and when
/// only the settings cannot be written, the run ends saying what was lost (exit 4), never "stopped" with exit 0.
/// </summary>
public sealed class UnsavedRunTests
{
    /// <summary>Name, what to do to the folder after a short first run, exit code of a longer second run, words on the console.</summary>
    public static TheoryData<string, Action<Tmpfs>, int, string> Folders => new()
    {
        { "disk full that never clears", disk => disk.Fill(), 4, "progress NOT saved: could not write " },
        { "settings file immutable", disk => Chattr("+i", disk.File(FileSettingsStore.FileName)), 4, "progress NOT saved: could not write " },
        { "folder immutable", disk => Chattr("+i", disk.Path), 4, "progress NOT saved: could not write " },
        { "folder read-only", disk => disk.MakeReadOnly(), 2, "cannot be written (Read-only file system" },
    };

    [TmpfsTheory]
    [MemberData(nameof(Folders))]
    public void The_game_says_what_it_could_not_save(string name, Action<Tmpfs> spoil, int expectedCode, string words)
    {
        using var disk = new Tmpfs();
        // A splash-only run leaves the main menu's first-start keys for the second run to write.
        Assert.Equal(0, GameProcess.Run(null, "--headless", "--seconds", "0.5", "--data-dir", disk.Path).Code);
        var saved = File.ReadAllBytes(disk.File(FileSettingsStore.FileName));
        spoil(disk);
        try
        {
            var (code, stdout, err) = GameProcess.Run(null, "--headless", "--seconds", "6", "--data-dir", disk.Path);

            Assert.True(code == expectedCode, $"{name}: exit {code}, wanted {expectedCode}: {stdout} {err}");
            Assert.Contains(words, stdout + err, StringComparison.Ordinal);
            if (expectedCode == 4)
                Assert.Contains(disk.File(FileSettingsStore.FileName), stdout, StringComparison.Ordinal);
            Assert.Equal(saved, File.ReadAllBytes(disk.File(FileSettingsStore.FileName)));
        }
        finally
        {
            Chattr("-i", disk.File(FileSettingsStore.FileName), mayFail: true);
            Chattr("-i", disk.Path, mayFail: true);
        }
    }

    private static void Chattr(string flag, string path, bool mayFail = false)
    {
        using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
        p.WaitForExit();
        Assert.True(mayFail || p.ExitCode == 0, $"chattr {flag} {path}: {p.StandardError.ReadToEnd()}");
    }
}
