/*
 * Makes sure that the oncoming AI planes stay within the desert's square. A small watcher follows
 * one plane's position from frame to frame, fails the test if it flies out, and adds up the
 * distance it really flew. The first test uses it on a lone plane with no target, from several
 * starts. The second uses it on the three planes of level 12 after the wrong-way event has lined
 * them up before the player, and also checks that none stays stuck inside a solid.
 */
using System.Numerics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Content.Traffic;
using Wingcrash.Game.Content.Worlds;
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LivingWorld;

public sealed class OncomingPlaneTests
{
    private const float Half = DesertWorld.HalfSize;

    /// <summary>
    /// Watches one plane frame by frame: it may be put outside the world (the wrong-way line-up can place it
    /// past the edge), but then it must be back inside within 20 s, and it must never fly out by itself.
    /// </summary>
    private sealed class Edge(string what, Vector3 start)
    {
        private Vector3 last = start;
        private float outside;

        public float Flown { get; private set; }

        /// <summary>
        /// Only X and Z count, so height is ignored, and a plane exactly on the edge is still
        /// inside.
        /// </summary>
        private static bool Inside(Vector3 p) => MathF.Abs(p.X) <= Half && MathF.Abs(p.Z) <= Half;

        public void Step(Vector3 p, float dt)
        {
            var moved = Vector3.Distance(p, last);
            // No plane flies 50 units in one frame, as even 260 a second makes under 9 at 30
            // frames a second. A larger jump means it was put there, so it is neither counted as
            // flown nor blamed as leaving.
            var placed = moved > 50f;
            if (!placed)
                Flown += moved;
            // Being inside resets the clock. Crossing from inside to outside by flying fails at
            // once; a plane that was placed outside, or started there, gets 20 s in one stretch to
            // come back.
            if (Inside(p))
                outside = 0f;
            else if (Inside(last) && !placed)
                Assert.Fail($"{what}: flew out of the world at {p}");
            else
                Assert.True((outside += dt) < 20f, $"{what}: still outside at {p} after {outside:0.0} s");
            last = p;
        }
    }

    public static TheoryData<string, Vector3, Vector3, float> Starts => new()
    {
        // what, where, heading, engine power
        { "near the north edge heading out", new(0f, 300f, 2700f), Vector3.UnitZ, NPCBoundry.RoutePower },
        { "in a corner heading out of it", new(2500f, 300f, -2500f), Vector3.Normalize(new Vector3(1f, 0f, -1f)), NPCBoundry.RoutePower },
        { "across the middle at chase power", new(-500f, 300f, 0f), -Vector3.UnitX, NPCBoundry.ChasePower },
        { "lined up beyond the edge", new(3900f, 300f, 400f), Vector3.UnitX, NPCBoundry.RoutePower },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_plane_with_nothing_to_chase_turns_back_at_the_worlds_edge_and_never_leaves(string what, Vector3 at, Vector3 heading, float power)
    {
        var host = new HeadlessHost();
        host.World.AddSystem(new PhysicsWorld());
        host.FrameTime = host.World.Time.FixedDeltaTime;
        var ai = host.World.Build(() =>
        {
            var rig = DesertWorld.Build();
            // It has no route and no target, so the area size is the setting here that gives it a
            // boundary to turn back at.
            var a = TrafficPrefabs.AiPlane(rig.Root.Transform, "OncomingPlane1", at, at + heading, null, areaHalfSize: Half).GetComponent<AiAircraftController>()!;
            a.maxEnginePower = power;
            return a;
        });
        var edge = new Edge(what, at);
        var steps = (int)(300f / host.FrameTime);
        for (var i = 0; i < steps; i++)
        {
            host.Frame();
            edge.Step(ai.Transform.Position, host.FrameTime);
        }
        // It kept flying its laps rather than hovering at the edge.
        Assert.True(edge.Flown > 300f * ai.minSpeed, $"{what}: flew only {edge.Flown:0} units");
    }

    public static TheoryData<string, Vector3, float> LineUps => new()
    {
        // what, where the player is, its pitch (positive: nose down)
        { "flying level at the canyon's north end", new(800f, 150f, 2000f), 0f },
        { "diving at the canyon floor", new(800f, 250f, -1500f), 35f },
    };

    [Theory]
    [MemberData(nameof(LineUps))]
    public void Level_twelve_oncoming_planes_lined_up_past_the_edge_or_in_the_ground_come_back_and_stay_in_the_desert(string what, Vector3 at, float pitch)
    {
        using var run = LevelRun.Start(12);
        var planes = LevelRun.Controller.AiPlane;
        Assert.Equal(3, planes.Length);
        Assert.All(planes, p => Assert.Equal(Half, p.GetComponent<AiAircraftController>()!.areaHalfSize));
        // The player, held where it is, flies the wrong way: the planes line up ahead of it, nose to nose.
        run.Plane.Enabled = false;
        run.Plane.Transform.Position = at;
        // A positive turn about X tips the nose down. At 35 degrees, the line ahead drops about
        // 0.57 per unit, so from height 250 it falls to zero some 436 units on, and planes placed
        // along it can end up in the ground.
        run.Plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);
        GameManager.RunOnPlayerWrongDir();
        // Created after the event, so each watcher starts from where the line-up put its plane,
        // even if that is already outside.
        var edges = planes.Select(p => new Edge($"{what}: {p.Name}", p.Transform.Position)).ToArray();
        var dt = run.Game.Host.FrameTime;
        var physics = run.Game.World.GetSystem<PhysicsWorld>()!;
        var buried = new float[planes.Length];
        for (var f = 0; f < (int)(90f / dt); f++)
        {
            run.Game.Host.Frame();
            for (var k = 0; k < planes.Length; k++)
            {
                var p = planes[k].Transform.Position;
                edges[k].Step(p, dt);
                var inside = physics.OverlapSphere(p, 3f, AiAircraftController.SolidMask, includeTriggers: false).Length > 0;
                // Counts unbroken time inside a solid and starts again from zero once the plane is
                // clear, so a plane placed in the ground has one second to get out.
                buried[k] = inside ? buried[k] + dt : 0f;
                Assert.True(buried[k] < 1f, $"{what}: {planes[k].Name} stuck inside a solid at {p}");
            }
        }
        // That is 2700 units in 90 s, an average of 30 a second, so a plane that came back but
        // then hardly moved would fail.
        Assert.All(edges, e => Assert.True(e.Flown > 60f * 45f, $"{what}: flew {e.Flown:0}"));
    }
}
