using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LevelPlay;

public sealed class SteadyFlightTests
{
    /// <summary>
    /// Bytes allocated over <paramref name="frames"/> frames of flight, leaving out frames in which the speed
    /// or altitude readout showed a new number (the readouts build their text only when it changes).
    /// </summary>
    internal static long Allocated(LevelRun run, int frames)
    {
        var ui = UiManager.Instance!;
        long total = 0;
        for (var i = 0; i < frames; i++)
        {
            var speed = ui.speedText!.Text;
            var altitude = ui.altitudeText!.Text;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Game.Host.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (ReferenceEquals(speed, ui.speedText.Text) && ReferenceEquals(altitude, ui.altitudeText.Text))
                total += bytes;
        }
        return total;
    }

    [Fact]
    public void Flying_toward_a_lit_ring_and_with_a_rocket_in_the_air_allocates_nothing_per_frame()
    {
        using var run = LevelRun.Start(5);
        // Toward the first ring, still far off: the ring breathes, the counter and the markers are up.
        var ring = run.Checkpoint(0).Transform.Position;
        run.AimAt(ring, 1700f, 100f, Vector3.UnitZ);
        // Past the level's one-off opening steps (the start event at 2 s, the throttle hint at 5 s, the
        // objective banner leaving at 7 s).
        run.Game.Seconds(9f);
        Assert.Equal(0, Allocated(run, 120));

        // Level 5 arms the rockets at its first ring.
        run.PassCheckpoint(0);
        // High above everything, once the ring's flash, sparks and toast and the new objective's banner are over.
        run.Plane.Transform.Position += new Vector3(0f, 300f, 0f);
        run.Game.Seconds(4f);
        run.Game.Host.TapKey(Key.LeftControl);
        // Past the launcher's reload, which puts the next rocket back on its mount.
        run.Game.Host.Frames(30);
        var rocket = GameObject.Find("Rockets")!.GetComponent<RocketPool>()!.rockets.Single(r => r.IsFlying);
        var bytes = Allocated(run, 45);
        Assert.True(rocket.IsFlying, "measured while the rocket flew");
        Assert.Equal(0, bytes);
    }
}
