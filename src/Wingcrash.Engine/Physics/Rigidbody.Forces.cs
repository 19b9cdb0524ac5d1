using System.Numerics;
using Jitter2.LinearMath;

namespace Wingcrash.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Force accumulated for the next step (forces and accelerations).</summary>
    internal Vector3 PendingForce { get; set; }

    internal Vector3 PendingTorque { get; set; }

    /// <summary>Velocity before the last step, for the relative velocity of new contacts.</summary>
    internal Vector3 VelocityBeforeStep { get; set; }

    /// <summary>Pushes the body; kinematic bodies and bodies not in a physics world ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                break;
            case ForceMode.Acceleration:
                PendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                b.Velocity += (force / mass).ToJ();
                break;
            case ForceMode.VelocityChange:
                b.Velocity += force.ToJ();
                break;
        }
        b.SetActivationState(true);
    }

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || isKinematic)
            return;
        AddForce(force, mode);
        var arm = position - b.Position.ToVector3();
        var torque = Vector3.Cross(arm, force);
        AddTorque(torque, mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                PendingTorque += Inertia(b, torque);
                break;
            case ForceMode.Impulse:
                b.AngularVelocity += JVector.Transform(torque.ToJ(), b.InverseInertia);
                break;
            case ForceMode.VelocityChange:
                b.AngularVelocity += torque.ToJ();
                break;
        }
        b.SetActivationState(true);
    }

    /// <summary>Torque that gives <paramref name="angularAcceleration"/>: the inertia applied to it.</summary>
    private static Vector3 Inertia(Jitter2.Dynamics.RigidBody b, Vector3 angularAcceleration)
    {
        var inv = b.InverseInertia;
        var m = new Matrix4x4(inv.M11, inv.M12, inv.M13, 0, inv.M12, inv.M22, inv.M23, 0, inv.M13, inv.M23, inv.M33, 0, 0, 0, 0, 1);
        return Matrix4x4.Invert(m, out var inertia) ? Vector3.TransformNormal(angularAcceleration, inertia) : angularAcceleration;
    }
}
