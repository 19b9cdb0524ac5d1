/*
 * Tests the zone on level 10 whose AI planes hunt the player while the player is inside it. The
 * first test puts the player's plane in, out and in again, and after each move compares the
 * chasers' engine power, target and waypoint tracker with the expected state. The second flies
 * through the zone with the chasers in pursuit and measures that the steady flight allocates no
 * memory.
 */
using System.Numerics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LivingWorld;

public sealed class ChaseZoneTests
{
    [Fact]
    public void Chasers_go_for_the_player_at_power_sixty_inside_the_zone_return_at_forty_and_retarget_on_re_entry()
    {
        using var run = LevelRun.Start(10);
        var zone = LevelRun.Controller.GameObject.GetComponentInChildren<NPCBoundry>()!;
        Assert.NotEmpty(zone.boundryNPSs);
        var player = ReferenceManager.Instance!.mainPlayer!;
        var plane = run.Plane.GetComponent<Engine.Physics.Rigidbody>()!;
        var centre = zone.Transform.Position;

        // Places the plane directly instead of flying it there, then runs 0.3 s so the zone can
        // notice that the player came in or went out.
        void FlyThrough(Vector3 at)
        {
            plane.Transform.Position = at;
            run.Game.Seconds(0.3f);
        }

        // Power, target and tracker must switch together. On the route, the tracker is enabled and
        // the plane follows the tracker's own target; in a chase, the tracker is off and the plane
        // follows the player.
        void Expect(bool chasing, string when)
        {
            foreach (var chaser in zone.boundryNPSs)
            {
                var ai = chaser.GetComponent<AiAircraftController>()!;
                var tracker = chaser.GetComponent<WaypointProgressTracker>()!;
                Assert.True((chasing ? NPCBoundry.ChasePower : NPCBoundry.RoutePower) == ai.maxEnginePower, $"{when}: power {ai.maxEnginePower}");
                Assert.True((chasing ? player.Transform : tracker.target!.Transform) == ai.Target, $"{when}: target {ai.Target?.GameObject.Name}");
                Assert.True(!chasing == tracker.Enabled, $"{when}: tracker enabled {tracker.Enabled}");
            }
        }

        // The starting state is checked first, so the change seen after entering is known to come
        // from the zone.
        Expect(chasing: false, "on the route");
        FlyThrough(centre);
        Expect(chasing: true, "entered");
        // Out past the zone's south end, still well inside the world.
        FlyThrough(centre + new Vector3(0f, 0f, -1200f));
        Expect(chasing: false, "left");
        // Coming back must start the chase again, so the zone can't be something that works only
        // once.
        FlyThrough(centre);
        Expect(chasing: true, "entered again");
    }

    [Fact]
    public void Flying_with_chasers_on_the_wing_and_their_engines_humming_allocates_nothing_per_frame()
    {
        using var run = LevelRun.Start(10);
        var zone = LevelRun.Controller.GameObject.GetComponentInChildren<NPCBoundry>()!;
        // Through the middle of the zone over the flats, past the level's opening steps, the chasers closing in.
        run.AimAt(zone.Transform.Position + new Vector3(0f, 50f, 0f), 600f, 100f, Vector3.UnitZ);
        run.Game.Seconds(9f);
        // The measurement means something only if the chase is really on: the chasers must have
        // the player as target and their engine sounds must be playing, at least one of them not
        // culled.
        Assert.All(zone.boundryNPSs, p => Assert.Equal(ReferenceManager.Instance!.mainPlayer!.Transform, p.GetComponent<AiAircraftController>()!.Target));
        var engines = zone.boundryNPSs.Select(p => p.GetComponent<PlaneEngineSound>()!).ToArray();
        Assert.All(engines, e => Assert.True(e.source!.IsPlaying));
        Assert.Contains(engines, e => !e.source!.IsCulled);
        Assert.Equal(0, LevelPlay.SteadyFlightTests.Allocated(run, 120));
        // Checked after measuring, because a crash would have ended the flight that the zero is
        // meant to describe.
        Assert.False(run.Plane.isPlaneCrashed, "measured in flight");
    }
}
