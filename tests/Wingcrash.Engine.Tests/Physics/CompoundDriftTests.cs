/*
 * Flies a kinematic body with a child trigger for 300 steps and checks that the child's collider
 * keeps its shape object. The start points lie at and far from the origin, because floats are
 * coarser at large coordinates and the child's computed offset then wobbles slightly.
 */
using System.Numerics;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Engine.Tests.Physics;

public sealed class CompoundDriftTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-330f, -1400f)]
    [InlineData(2500f, 2500f)]
    public void A_child_collider_carried_by_a_moving_body_keeps_its_shape_wherever_the_body_flies(float x, float z)
    {
        var scene = new PhysicsScene(gravity: false);
        var plane = PhysicsScene.Box("Plane", new Vector3(x, 130f, z), new Vector3(2f, 1f, 6f), BodyKind.Kinematic);
        var wheels = PhysicsScene.Box("Wheels", new Vector3(x, 128.4f, z + 0.5f), new Vector3(1.8f, 0.3f, 3f), trigger: true, parent: plane.Transform);
        scene.Step();
        var collider = wheels.GetComponent<BoxCollider>()!;
        // Read after the first step, once the collider has been set up.
        var shape = collider.Shape;
        for (var i = 0; i < 300; i++)
        {
            // Straight on at cruise speed, turning slowly: the child never moves against its body.
            plane.Transform.Position += Vector3.Transform(new Vector3(0f, 0f, 2f), plane.Transform.Rotation);
            plane.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.002f);
            scene.Step();
        }
        // Compares the instance, so even an identical rebuilt shape fails.
        Assert.Same(shape, collider.Shape);
    }
}
