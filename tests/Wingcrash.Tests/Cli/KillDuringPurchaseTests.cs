using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Tests.Storage;
using Wingcrash.Tests.Support;
using Xunit.Abstractions;

namespace Wingcrash.Tests.Cli;

/// <summary>The real game killed (SIGKILL) at random moments of a plane purchase never tears or loses the saved game.</summary>
public sealed class KillDuringPurchaseTests(ITestOutputHelper output) : IDisposable
{
    private const int Rounds = 30;
    private readonly TestFolder _folder = new();
    private readonly Random _random = new(20261223);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Thirty_kills_during_a_purchase_walk_never_lose_saved_progress()
    {
        SavedGame.WriteReturningPlayer(_folder.Path);
        var walk = _folder.File("walk.play");
        File.WriteAllText(walk, SavedGame.PurchaseWalk(thenWait: 100000));
        var bought = 0;
        for (var round = 1; round <= Rounds; round++)
        {
            // Each round the player can buy the plane again, and holds a marker only the test writes.
            var seed = new FileSettingsStore(_folder.Path);
            seed.SetInt("Plane4", 1);
            seed.SetInt("Cash", SavedGame.Cash);
            seed.SetInt("Marker", round);
            seed.Save();

            using (var game = GameProcess.Start(["--headless", "--data-dir", _folder.Path, "--play", walk]))
            {
                // The purchase is saved about 0.3 s after the start: kills from 0 to 0.6 s fall on both sides of it.
                Thread.Sleep(_random.Next(0, 600));
                game.Signal("KILL");
                game.WaitForExit();
            }

            using var capture = Log.Capture();
            var store = new FileSettingsStore(_folder.Path);
            Assert.Empty(capture.Lines);
            Assert.DoesNotContain(_folder.Names(), n => n.Contains(".corrupt-", StringComparison.Ordinal));
            Assert.Equal(round, store.GetInt("Marker"));
            Assert.Equal(9, store.GetInt("Level"));
            var (cash, plane) = (store.GetInt("Cash"), store.GetInt("Plane4"));
            Assert.True(
                (cash, plane) == (SavedGame.Cash, 1) || (cash, plane) == (SavedGame.Cash - SavedGame.Plane4Price, 2),
                $"round {round}: cash {cash} with plane 4 at {plane}");
            bought += plane == 2 ? 1 : 0;
        }
        output.WriteLine($"{Rounds} kills: the purchase had been saved in {bought}, not yet in {Rounds - bought}");
    }
}
