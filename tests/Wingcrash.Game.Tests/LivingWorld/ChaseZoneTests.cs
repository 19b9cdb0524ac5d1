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

        void FlyThrough(Vector3 at)
        {
            plane.Transform.Position = at;
            run.Game.Seconds(0.3f);
        }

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

        Expect(chasing: false, "on the route");
        FlyThrough(centre);
        Expect(chasing: true, "entered");
        // Out past the zone's south end, still well inside the world.
        FlyThrough(centre + new Vector3(0f, 0f, -1200f));
        Expect(chasing: false, "left");
        FlyThrough(centre);
        Expect(chasing: true, "entered again");
    }
}
