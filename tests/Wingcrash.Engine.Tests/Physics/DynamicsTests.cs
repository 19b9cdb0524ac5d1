/*
 * Checks how dynamic bodies move under gravity, pushes, drag and stacking. The scenes advance in
 * steps of 0.02 seconds, so 50 steps are one second, and the expected values come from simple
 * mechanics. The pile test tracks total energy step by step, since an unstable solver shows there
 * before boxes visibly fly apart.
 */
using System.Numerics;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Engine.Tests.Physics;

public sealed class DynamicsTests
{
    [Fact]
    public void Pile_of_thirty_boxes_settles_without_gaining_energy_sinking_or_drifting()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        var boxes = new List<Rigidbody>();
        for (var i = 0; i < 30; i++)
        {
            // Five layers of six boxes, three across and two deep. Box 10 is layer 1, slot 4, so
            // it starts at (0, 1.9, 1.2). The boxes start with gaps of 0.2 sideways and 0.3
            // between layers, and the lowest are 0.1 above the ground, so nothing overlaps at
            // first.
            var (layer, slot) = (i / 6, i % 6);
            var position = new Vector3((slot % 3 - 1) * 1.2f, 0.6f + layer * 1.3f, (slot / 3) * 1.2f);
            boxes.Add(PhysicsScene.Box("Box" + i, position, Vector3.One, BodyKind.Dynamic).GetComponent<Rigidbody>()!);
        }
        const float g = 9.81f;
        double Energy() => boxes.Sum(b =>
        {
            var v = b.Velocity;
            var w = b.AngularVelocity;
            // Unit cubes of mass 1: inertia 1/6 about every axis.
            return 0.5 * v.LengthSquared() + 0.5 * (1.0 / 6.0) * w.LengthSquared() + g * b.Transform.Position.Y;
        });

        var previous = Energy();
        var start = previous;
        for (var step = 0; step < 250; step++)
        {
            scene.Step();
            var e = Energy();
            // Allows solver rounding only: a thousandth of the energy (about 1 J; the worst step measured 0.4 J).
            Assert.True(e <= previous + start * 1e-3, $"energy grew from {previous} to {e} at step {step}");
            // Each step is compared with the one before, so a sudden gain is caught even after the
            // pile has lost much of its energy.
            previous = e;
        }

        // The drop and the impacts must have used up some energy, or the boxes never fell.
        Assert.True(previous < start);
        foreach (var b in boxes)
        {
            Assert.True(b.Velocity.Length() < 0.05f, $"{b.Name} still moves at {b.Velocity}");
            var p = b.Transform.Position;
            // A box lying on the ground has its centre at 0.5, so this allows it to sink by 0.05.
            Assert.True(p.Y > 0.45f, $"{b.Name} sank to {p.Y}");
            Assert.True(MathF.Abs(p.X) < 6f && p.Z > -6f && p.Z < 7f, $"{b.Name} drifted to {p}");
        }
    }

    /// <summary>
    /// The push is 8 on a mass of 4. An impulse gives 8 / 4 = 2 and a velocity change gives 8
    /// whatever the mass. Force and acceleration act over one 0.02 second step, giving 0.04 and
    /// 0.16.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 8f)]
    [InlineData(ForceMode.Force, 8f / 4f * 0.02f)]
    [InlineData(ForceMode.Acceleration, 8f * 0.02f)]
    public void Push_changes_velocity_by_the_expected_amount(ForceMode mode, float expectedSpeed)
    {
        var scene = new PhysicsScene(gravity: false);
        var rb = PhysicsScene.Box("Crate", Vector3.Zero, Vector3.One, BodyKind.Dynamic).GetComponent<Rigidbody>()!;
        rb.Mass = 4f;
        rb.AngularDrag = 0f;
        rb.AddForce(new Vector3(0f, 0f, 8f), mode);
        scene.Step();
        Assert.Equal(expectedSpeed, rb.Velocity.Z, 4);
        // A push lasts for one step only; ten more steps must neither add to the speed nor wear it
        // down.
        scene.Step(10);
        Assert.Equal(expectedSpeed, rb.Velocity.Z, 4);
    }

    [Fact]
    public void Drag_slows_a_free_body_and_zero_drag_keeps_its_speed()
    {
        var scene = new PhysicsScene(gravity: false);
        var free = PhysicsScene.Ball("Free", Vector3.Zero, 0.5f, BodyKind.Dynamic).GetComponent<Rigidbody>()!;
        // Ten units above the other ball, so the two never touch.
        var dragged = PhysicsScene.Ball("Dragged", new Vector3(0f, 10f, 0f), 0.5f, BodyKind.Dynamic).GetComponent<Rigidbody>()!;
        dragged.Drag = 1f;
        free.Velocity = dragged.Velocity = new Vector3(10f, 0f, 0f);

        scene.Step(50);

        Assert.Equal(10f, free.Velocity.X, 3);
        // One second at drag 1 leaves about 10 / e = 3.7; the range leaves room for how the drag
        // is applied per step.
        Assert.InRange(dragged.Velocity.X, 3f, 4.5f);
    }

    [Fact]
    public void Gravity_switched_on_at_run_time_makes_a_body_fall()
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Box("Wreck", new Vector3(0f, 50f, 0f), Vector3.One, BodyKind.Dynamic).GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        // With gravity off the body must hang still, which also makes the later fall start from
        // rest at 50.
        scene.Step(10);
        Assert.Equal(50f, rb.Transform.Position.Y, 4);

        rb.UseGravity = true;
        scene.Step(50);
        // One second of free fall: about 4.9 m.
        Assert.InRange(rb.Transform.Position.Y, 44.5f, 45.5f);
    }
}
