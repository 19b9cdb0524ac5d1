using Wingcrash.Engine.Tests.Storage;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Cli;

/// <summary>One running copy per data folder: a second copy would write back its stale snapshot over the first's progress.</summary>
public sealed class TwoCopiesTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_copy_exits_3_and_changes_nothing_and_the_first_copys_purchase_survives()
    {
        SavedGame.WriteReturningPlayer(_folder.Path);
        var walk = _folder.File("walk.play");
        File.WriteAllText(walk, SavedGame.PurchaseWalk(thenWait: 100000));
        using var first = GameProcess.Start(["--headless", "--data-dir", _folder.Path, "--play", walk]);
        first.WaitForLine("bought.png");
        Assert.Equal(2, SavedGame.Read(_folder.Path).GetInt("Plane4"));
        var before = SettledSnapshot();

        var (code, _, err) = GameProcess.Run(null, "--headless", "--seconds", "6", "--data-dir", _folder.Path);

        Assert.Equal(3, code);
        Assert.Contains($"data folder {_folder.Path} is in use by another running copy of the game", err, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());

        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        var store = SavedGame.Read(_folder.Path);
        Assert.Equal(2, store.GetInt("Plane4"));
        Assert.Equal(SavedGame.Cash - SavedGame.Plane4Price, store.GetInt("Cash"));

        // Once the first copy is gone the folder is free again.
        Assert.Equal(0, GameProcess.Run(null, "--headless", "--seconds", "1", "--data-dir", _folder.Path).Code);
    }

    [Fact]
    public void Log_lines_go_to_the_end_of_the_file_whoever_else_appends_to_it()
    {
        var log = _folder.File("wingcrash.log");
        File.WriteAllText(log, "earlier run\n");
        using var game = GameProcess.Start(["--headless", "--data-dir", _folder.Path, "--play", WriteWalk("wait 4\nscreenshot up.png\nwait 100000\n")]);
        game.WaitForLine("up.png");

        // Someone else appends while the game runs (a second writer of the log, or a person with an editor).
        File.AppendAllText(log, "written by another program\n");
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit());

        var lines = File.ReadAllLines(log);
        Assert.Equal("earlier run", lines[0]);
        Assert.Contains("written by another program", lines);
        Assert.EndsWith("Wingcrash stopped", lines[^1], StringComparison.Ordinal);
        Assert.All(lines.Skip(1).Where(l => l != "written by another program"), l => Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d ", l));
    }

    private string WriteWalk(string script)
    {
        var walk = _folder.File("walk.play");
        File.WriteAllText(walk, script);
        return walk;
    }

    // The first copy writes its play events from a thread of its own: wait until its files stand still.
    private string SettledSnapshot()
    {
        var last = Snapshot();
        for (var i = 0; i < 40; i++)
        {
            Thread.Sleep(250);
            var now = Snapshot();
            if (now == last)
                return now;
            last = now;
        }
        Assert.Fail("the first copy's files never stood still");
        return last;
    }

    // Every name with its content's hash; the lock file by name only, since its holder keeps it from being opened.
    private string Snapshot() => string.Join(
        "\n",
        _folder.Names().Select(n => n == "wingcrash.lock" ? n
            : $"{n} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(_folder.File(n))))}"));
}
