/*
 * Starts level 5 and passes its five rings one by one through LevelRun, checking that the last
 * pass switches on the final destination as the current target.
 */
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LevelPlay;

public sealed class CheckpointTests
{
    [Fact]
    public void Each_ring_counts_once_and_lights_only_the_next_until_the_last_reveals_the_target()
    {
        using var run = LevelRun.Start(5);
        var controller = LevelRun.Controller;
        Assert.Equal(5, controller.requiredPoints);
        for (var i = 0; i < 5; i++)
        {
            Assert.True(run.Checkpoint(i).ActiveSelf, $"ring {i + 1} is lit before it is flown");
            // For i = 1 the range is 2, 3 and 4; for i = 4 it is empty, and Assert.All passes on
            // an empty sequence.
            Assert.All(Enumerable.Range(i + 1, 4 - i), k => Assert.False(run.Checkpoint(k).ActiveSelf));
            run.PassCheckpoint(i);
            Assert.Equal(i + 1, LevelRun.Manager.currentCheckpoints);
            // Events number level 5 as 2, three lower; reading the last entry also requires the
            // pick to be the newest event.
            Assert.Equal($"C_Level_2_Checkpoint_{i + 1}_Picked", run.Events[^1]);
        }
        Assert.Equal(5, LevelRun.Manager.requiredCheckpoints);
        Assert.True(LevelRun.Manager.allCheckPointsCollected);
        var destination = ReferenceManager.Instance!.finalDestinationPoint!;
        Assert.True(destination.ActiveSelf);
        Assert.Same(destination, ReferenceManager.Instance.currentTarget);
        Assert.Equal(1, run.Count("C_Level_2_Checkpoint_5_Picked"));
        Assert.Equal("5/5", Engine.Core.GameObject.Find("RingText")!.GetComponent<Label>()!.Text);
    }
}
