/*
 * Shows that static-looking game state belongs to a world and not to the process. Two flights are
 * created, and World.Current selects whose InputManager, GameManager, ReferenceManager and
 * constants the static members reach. The test changes state while A is current, steps both hosts,
 * then switches to B and back to A to compare.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Tests.Flight;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

/// <summary>Two games stepped side by side in one process, as parallel tests and tools do.</summary>
public sealed class WorldIsolationTests
{
    [Fact]
    public void Two_games_in_one_process_keep_their_own_stick_callbacks_counters_and_scene_lookups()
    {
        var (a, planeA) = FlightModelTests.Flying();
        var (b, planeB) = FlightModelTests.Flying();
        var stopsInA = 0;
        void CountStop() => stopsInA++;

        // Has to come before the writes below, because they land in whichever world is current.
        World.Current = a.World;
        InputManager.Instance!.joystick!.input = new Vector2(0.8f, 0f);
        GameManager.onStopSound += CountStop;
        K.careerSelectedCount = 4;
        var managerA = GameManager.Instance;
        a.Host.Frame();
        // B's frame runs its own input manager, with its stick at rest.
        b.Host.Frame();

        World.Current = b.World;
        Assert.Equal(0f, InputManager.horizontal);
        Assert.Equal(0, K.careerSelectedCount);
        Assert.Same(planeB, ReferenceManager.Instance!.airPlaneScript);
        Assert.NotSame(managerA, GameManager.Instance);
        // Raised while B is current, so A's subscriber must not hear it and the count stays 0.
        GameManager.StopAllPlanesSound();
        Assert.Equal(0, stopsInA);

        World.Current = a.World;
        Assert.Equal(0.8f, InputManager.horizontal, 4);
        Assert.Equal(4, K.careerSelectedCount);
        Assert.Same(planeA, ReferenceManager.Instance!.airPlaneScript);
        // The same call with A current reaches the subscriber exactly once.
        GameManager.StopAllPlanesSound();
        Assert.Equal(1, stopsInA);
        // Removed while A is still current, the world in which it was added.
        GameManager.onStopSound -= CountStop;
    }
}
