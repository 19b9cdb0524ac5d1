using System.Numerics;
using Jitter2.LinearMath;

namespace Wingcrash.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Pushes transform changes to the solver: bodies placed by code, static colliders that moved,
    /// and child colliders whose offset in their body changed. Queries run it first, so they see the
    /// world as the game last set it.
    /// </summary>
    public void SyncTransforms()
    {
        foreach (var rb in bodies)
        {
            var t = rb.Transform;
            if (t.Version == rb.SyncedVersion)
                continue;
            rb.SyncedVersion = t.Version;
            var b = rb.Body!;
            b.Position = t.Position.ToJ();
            b.Orientation = t.Rotation.ToJ();
            b.SetActivationState(true);
            if (!rb.IsKinematic)
                rb.Teleported = true;
        }
        for (var i = 0; i < colliders.Count; i++)
            SyncCollider(colliders[i]);
    }

    private void SyncCollider(Collider c)
    {
        var t = c.Transform;
        var version = t.Version;
        if (version == c.SyncedVersion)
            return;
        c.SyncedVersion = version;
        if (Vector3.DistanceSquared(c.WorldScale, c.BuiltScale) > 1e-10f)
        {
            ColliderChanged(c);
            return;
        }
        var worldRotation = t.Rotation * c.PrimitiveRotation;
        if (c.StaticBody is { } sb)
        {
            sb.Position = c.WorldCenter.ToJ();
            sb.Orientation = worldRotation.ToJ();
            return;
        }
        if (c.Owner is not { } owner || c.Shape is not { } shape)
            return;
        var bt = owner.Transform;
        var inv = Quaternion.Inverse(bt.Rotation);
        var localPosition = Vector3.Transform(c.WorldCenter - bt.Position, inv);
        var localRotation = JMatrix.CreateFromQuaternion((inv * worldRotation).ToJ());
        // World positions carry float error in proportion to their size (a turning plane 2 km out): a child
        // counts as moved against its body only past that noise, or the shape is rebuilt every step.
        var noise = 1e-10f + ((bt.Position.LengthSquared() + c.WorldCenter.LengthSquared()) * 1e-12f);
        if (Vector3.DistanceSquared(localPosition, shape.Translation.ToVector3()) > noise || !Close(localRotation, shape.Transformation))
            ColliderChanged(c);
    }

    private static bool Close(in JMatrix a, in JMatrix b) =>
        MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M13 - b.M13)
        + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22) + MathF.Abs(a.M23 - b.M23)
        + MathF.Abs(a.M31 - b.M31) + MathF.Abs(a.M32 - b.M32) + MathF.Abs(a.M33 - b.M33) < 1e-5f;

    /// <summary>Kinematic bodies get the velocity that carries them to their transform; dynamic ones get forces and drag.</summary>
    private void PrepareBodies(float dt)
    {
        foreach (var rb in bodies)
        {
            var b = rb.Body!;
            if (rb.IsKinematic)
            {
                rb.TargetPosition = b.Position;
                rb.TargetOrientation = b.Orientation;
                var move = b.Position - rb.SweepFromPosition;
                if (move.Length() > TeleportDistance)
                {
                    rb.Teleported = true;
                    b.Velocity = JVector.Zero;
                    b.AngularVelocity = JVector.Zero;
                    continue;
                }
                // The body starts the step at its target and moves with this velocity; it is put back afterwards.
                b.Velocity = move * (1f / dt);
                b.AngularVelocity = AngularVelocity(rb.SweepFromOrientation.ToQuaternion(), b.Orientation.ToQuaternion(), dt).ToJ();
                continue;
            }
            rb.VelocityBeforeStep = b.Velocity.ToVector3();
            b.Damping = (Math.Clamp(rb.Drag * dt, 0f, 1f), Math.Clamp(rb.AngularDrag * dt, 0f, 1f));
            // Forces act over this step: applied as the velocity change they cause (the solver's own
            // force accumulator would show only a step later).
            if (rb.PendingForce != Vector3.Zero)
                b.Velocity += (rb.PendingForce * (dt / rb.Mass)).ToJ();
            if (rb.PendingTorque != Vector3.Zero)
                b.AngularVelocity += JVector.Transform((rb.PendingTorque * dt).ToJ(), b.InverseInertia);
            rb.PendingForce = Vector3.Zero;
            rb.PendingTorque = Vector3.Zero;
        }
    }

    /// <summary>Kinematic bodies back on their transforms; dynamic poses written to theirs, parents before children.</summary>
    private void FinishBodies()
    {
        foreach (var rb in bodies)
        {
            var b = rb.Body!;
            if (rb.IsKinematic)
            {
                b.Position = rb.TargetPosition;
                b.Orientation = rb.TargetOrientation;
            }
            else if (b.IsActive)
            {
                rb.Transform.SetPositionAndRotation(b.Position.ToVector3(), b.Orientation.ToQuaternion());
            }
        }
        foreach (var rb in bodies)
        {
            if (rb.IsKinematic)
                continue;
            rb.SyncedVersion = rb.Transform.Version;
            foreach (var c in rb.Colliders)
                c.SyncedVersion = c.Transform.Version;
        }
    }

    private void EndStepPoses()
    {
        foreach (var rb in bodies)
        {
            var b = rb.Body!;
            rb.SweepFromPosition = b.Position;
            rb.SweepFromOrientation = b.Orientation;
            rb.Teleported = false;
        }
    }

    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f)
            return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) * (angle / (sinHalf * dt));
    }
}
