/*
 * Describes an oriented box to two consumers: the solver gets a primitive built from the scaled
 * size, while bounds and closest-point queries are worked out here from the current transform.
 * Setters store the value first and then notify, so a rebuild reads the new size.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wingcrash.Engine.Physics;

/// <summary>A box of <see cref="Size"/> in the object's local space, scaled and rotated with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            NotifyShapeChanged();
        }
    }

    internal Vector3 WorldHalfSize => Vector3.Abs(size) * WorldScale * 0.5f;

    public override Bounds Bounds
    {
        get
        {
            var h = WorldHalfSize;
            var r = Transform.Rotation;
            // Projects the rotated half-axes onto the world axes: a 2 x 2 x 2 box turned 45
            // degrees about y gets x and z extents of about 1.414.
            var extents = Vector3.Abs(Vector3.Transform(Vector3.UnitX, r)) * h.X
                + Vector3.Abs(Vector3.Transform(Vector3.UnitY, r)) * h.Y
                + Vector3.Abs(Vector3.Transform(Vector3.UnitZ, r)) * h.Z;
            return new Bounds(WorldCenter, extents * 2f);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenter;
        var r = Transform.Rotation;
        var h = WorldHalfSize;
        // Undoing the rotation makes the box axis-aligned around the origin, so a per-axis clamp
        // finds the nearest point.
        var local = Vector3.Transform(point - c, Quaternion.Inverse(r));
        return c + Vector3.Transform(Vector3.Clamp(local, -h, h), r);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var s = Vector3.Abs(size) * scale;
        return new BoxShape(Positive(s.X), Positive(s.Y), Positive(s.Z));
    }
}
