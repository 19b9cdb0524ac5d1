/*
 * Builds AI planes with the game's own traffic prefabs in a headless world and checks how they
 * fly. The first test runs a low route through a full city or desert for ten simulated minutes and
 * inspects the plane's position after each frame. The second uses an empty sky, so that only
 * engine power and a distant target shape the flight. Both need the physics system added before
 * the world is built and stepped.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Traffic;
using Wingcrash.Game.Content.Worlds;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Tests.LivingWorld;

public sealed class AiFlightTests
{
    /// <summary>
    /// One bit per layer, terrain and runway only, so a ray cast down from above passes through
    /// roofs and finds the ground beneath them.
    /// </summary>
    private const int GroundMask = (1 << SceneLayers.Terrain) | (1 << SceneLayers.Runway);

    /// <summary>Low routes that cross blocks, roofs, hills and canyon walls, so the plane must climb over or go round them.</summary>
    public static TheoryData<WorldKind, Vector3[]> Routes => new()
    {
        { WorldKind.City, [new(-665f, 30f, 900f), new(655f, 30f, 2400f), new(655f, 30f, 900f), new(-665f, 30f, 2400f), new(900f, 20f, 2000f), new(-2800f, 60f, -2000f)] },
        { WorldKind.Desert, [new(500f, 30f, -900f), new(1100f, 30f, 900f), new(500f, 30f, 900f), new(1100f, 30f, -900f), new(-1500f, 40f, -1100f), new(-300f, 30f, 1500f)] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_plane_flying_its_route_for_ten_minutes_never_enters_a_solid_or_drops_below_the_ground(WorldKind kind, Vector3[] points)
    {
        var host = new HeadlessHost();
        var physics = host.World.AddSystem(new PhysicsWorld());
        // One frame per physics step, so the checks below see the plane after each step and a
        // brief dip into a wall can't slip between two frames.
        host.FrameTime = host.World.Time.FixedDeltaTime;
        var ai = host.World.Build(() =>
        {
            var rig = kind == WorldKind.City ? CityWorld.Build() : DesertWorld.Build();
            var route = TrafficPrefabs.Route(rig.Root.Transform, "TestRoute", points);
            return TrafficPrefabs.AiPlane(rig.Root.Transform, "Flyer", points[0], points[1], route).GetComponent<AiAircraftController>()!;
        });
        var tracker = ai.GetComponent<WaypointProgressTracker>()!;
        var reached = 0;
        var last = tracker.CurrentIndex;
        var avoided = 0;
        var steps = (int)(600f / host.FrameTime);
        for (var i = 0; i < steps; i++)
        {
            host.Frame();
            var at = ai.Transform.Position;
            // Nine tenths of the body radius lets the plane brush a surface without failing; going
            // deeper than the last tenth counts as being inside.
            var inside = physics.OverlapSphere(at, ai.bodyRadius * 0.9f, AiAircraftController.SolidMask, includeTriggers: false);
            Assert.True(inside.Length == 0, $"step {i}: inside {(inside.Length > 0 ? inside[0].GameObject.Name : "")} at {at}");
            // The ray starts at height 5000 and reaches down to -5000, so it finds the ground even
            // when the plane has already sunk below it. Where it hits nothing, the height check is
            // skipped.
            if (physics.Raycast(at with { Y = 5000f }, -Vector3.UnitY, out var ground, 10000f, GroundMask, includeTriggers: false))
                Assert.True(at.Y > ground.Point.Y + ai.bodyRadius, $"step {i}: below the ground at {at}");
            if (tracker.CurrentIndex != last)
            {
                reached++;
                last = tracker.CurrentIndex;
            }
            if (ai.Avoiding)
                avoided++;
        }
        // These two guard against an empty pass: a plane that circled in free air would never
        // touch a solid, but would not reach as many waypoints as the route has, nor need to avoid
        // anything.
        Assert.True(reached >= points.Length, $"only {reached} waypoints reached in ten minutes");
        Assert.True(avoided > 0, "the route never made it steer round anything");
    }

    /// <summary>
    /// Engine power and the cruise speed it must settle at: 104 is 0.4 of 260 and 156 is 0.6 of it.
    /// </summary>
    public static TheoryData<float, float> PowerCases => new()
    {
        // A share of the top speed of 260.
        { NPCBoundry.RoutePower, 104f },
        { NPCBoundry.ChasePower, 156f },
    };

    [Theory]
    [MemberData(nameof(PowerCases))]
    public void Engine_power_sets_the_cruise_speed_and_a_turn_to_the_right_lowers_the_right_wing(float power, float cruise)
    {
        var host = new HeadlessHost();
        host.World.AddSystem(new PhysicsWorld());
        var (ai, mark) = host.World.Build(() =>
        {
            var a = TrafficPrefabs.AiPlane(null, "Flyer", new Vector3(0f, 500f, 0f), new Vector3(0f, 500f, 100f), null).GetComponent<AiAircraftController>()!;
            a.maxEnginePower = power;
            var t = new GameObject("Mark");
            // The plane starts facing +Z, so a mark on +X asks for a quarter turn to the right. At
            // 156 units a second it covers under 5000 of the 20000 units in this test, so it never
            // arrives and can settle on a straight line.
            t.Transform.Position = new Vector3(20000f, 500f, 0f);
            return (a, t);
        });
        ai.SetTarget(mark.Transform);
        host.Advance(0.8f);
        // Bank is negative with the right wing down. It is read after 0.8 s, while the plane is
        // still turning, because it must be back near zero once lined up.
        Assert.True(ai.Bank < -10f, $"bank {ai.Bank}");
        Assert.True(ai.Transform.Forward.X > 0.3f, "turning right");
        host.Advance(30f);
        Assert.Equal(cruise, ai.Speed, 0.5f);
        Assert.True(MathF.Abs(ai.Bank) < 5f, "level again once lined up");
    }
}
