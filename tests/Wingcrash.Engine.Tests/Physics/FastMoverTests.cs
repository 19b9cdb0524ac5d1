/*
 * Checks that fast bodies do not pass through thin colliders unnoticed, and that placing a body
 * elsewhere does not count as moving through the space between. FivePartBody builds the plane-like
 * test body used by the kinematic tests. Objects are moved by setting positions between steps or
 * by velocity, and the contact logs show what was met.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Engine.Tests.Physics;

public sealed class FastMoverTests
{
    /// <summary>A kinematic plane-like body: five small trigger parts (nose, tail, wings, fuselage) under one body.</summary>
    internal static (GameObject Root, GameObject[] Parts) FivePartBody(Vector3 position)
    {
        var root = new GameObject("Plane");
        root.Transform.Position = position;
        var rb = root.AddComponent<Rigidbody>();
        // Kinematic, so the tests move it by setting its position and contacts do not push it.
        rb.IsKinematic = true;
        rb.UseGravity = false;
        rb.CollisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        Vector3[] offsets = [new(0.8f, 0f, 0f), new(-0.8f, 0f, 0f), new(0f, 0f, 1.5f), new(0f, 0f, -1.5f), Vector3.Zero];
        var parts = new GameObject[offsets.Length];
        for (var i = 0; i < offsets.Length; i++)
        {
            parts[i] = PhysicsScene.Ball("Part" + i, Vector3.Zero, 0.2f, trigger: true, parent: root.Transform);
            // Set relative to the root, so the layout holds wherever the body starts.
            parts[i].Transform.LocalPosition = offsets[i];
        }
        return (root, parts);
    }

    [Theory]
    [InlineData(150f)]
    [InlineData(300f)]
    public void Fast_kinematic_parts_never_skip_a_thin_trigger_or_wall(float speed)
    {
        const float dt = 0.02f;
        // At 150 the body moves 3 units a step and at 300 it moves 6, while a ball 0.4 wide
        // touches a slab 1 thick over only 1.4. Testing the end positions alone would miss many
        // crossings.
        var step = speed * dt;
        for (var k = 0; k < 25; k++)
        {
            // Shifts the start by 25 even fractions of one step, so the parts meet the slab at
            // different points of a step, from landing inside it to jumping over it.
            var offset = step * k / 25f;
            var scene = new PhysicsScene(gravity: false);
            var slab = PhysicsScene.Box("Slab", new Vector3(0f, 0f, 40f), new Vector3(20f, 20f, 1f), trigger: true);
            var wall = PhysicsScene.Box("Wall", new Vector3(0f, 0f, 80f), new Vector3(20f, 20f, 1f));
            var slabLog = PhysicsScene.Log(slab);
            var wallLog = PhysicsScene.Log(wall);
            var (root, parts) = FivePartBody(new Vector3(0f, 0f, -offset));
            var partLogs = parts.Select(PhysicsScene.Log).ToArray();

            while (root.Transform.Position.Z < 100f)
            {
                // Stepping before moving lets the scene know the start position before the first
                // jump.
                scene.Step();
                root.Transform.Position += new Vector3(0f, 0f, step);
            }

            for (var i = 0; i < parts.Length; i++)
            {
                // Exactly one: zero means a part slipped through, two means the same crossing was
                // reported twice.
                Assert.Equal(1, slabLog.Count("TriggerEnter:" + parts[i].Name));
                Assert.Equal(1, partLogs[i].Count("TriggerEnter:Slab"));
                // The wall is solid, but the parts are triggers, so the meeting still counts as a
                // trigger event.
                Assert.Equal(1, partLogs[i].Count("TriggerEnter:Wall"));
                Assert.Equal(1, wallLog.Count("TriggerEnter:" + parts[i].Name));
            }
        }
    }

    [Fact]
    public void Placing_a_body_far_away_is_not_a_sweep_through_what_lies_between()
    {
        var scene = new PhysicsScene(gravity: false);
        var slab = PhysicsScene.Box("Slab", new Vector3(0f, 0f, 200f), new Vector3(20f, 20f, 1f), trigger: true);
        var slabLog = PhysicsScene.Log(slab);
        var (root, _) = FivePartBody(Vector3.Zero);
        // This step settles the body at the origin, so the next change is a jump from a known
        // place.
        scene.Step();

        // A jump of 400 in one step must count as placement, although the slab at 200 lies on the
        // straight line between; the test above needs 6 a step to count as motion.
        root.Transform.Position = new Vector3(0f, 0f, 400f);
        scene.Step(2);

        Assert.Empty(slabLog.Lines);
    }

    [Fact]
    public void Fast_dynamic_ball_is_caught_by_a_thin_trigger()
    {
        var scene = new PhysicsScene(gravity: false);
        var slab = PhysicsScene.Box("Slab", new Vector3(0f, 0f, 10.3f), new Vector3(20f, 20f, 0.5f), trigger: true);
        var slabLog = PhysicsScene.Log(slab);
        var ball = PhysicsScene.Ball("Ball", Vector3.Zero, 0.1f, BodyKind.Dynamic);
        // 250 a second is 5 a step, ten times the slab's thickness of 0.5.
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 250f);

        scene.Step(10);

        // The ball must fly on past the slab, since a trigger reports a body without stopping it.
        Assert.True(ball.Transform.Position.Z > 20f);
        Assert.Equal(1, slabLog.Count("TriggerEnter:Ball"));
        Assert.Equal(1, slabLog.Count("TriggerExit:Ball"));
    }
}
