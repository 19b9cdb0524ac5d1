/*
 * Models a capsule as an inner segment swept by a radius. Dimensions turns the local sizes and a
 * scale into world radius and half segment; the solver primitive uses that result directly, while
 * Segment places it in the world for the bounds and closest-point queries. PrimitiveRotation
 * serves those queries too, so its axis choice must stay in step with the scale choice in
 * Dimensions.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wingcrash.Engine.Physics;

/// <summary>
/// A capsule of total <see cref="Height"/> (caps included) along local axis <see cref="Direction"/>
/// (0 = x, 1 = y, 2 = z). The radius scales with the larger of the other two axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            NotifyShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            NotifyShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            // Checked before the store, so a rejected value leaves the old direction and shape in
            // place.
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 2);
            direction = value;
            NotifyShapeChanged();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var (a, b, r) = Segment();
            var box = Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(r), Vector3.Max(a, b) + new Vector3(r));
            return box;
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (a, b, r) = Segment();
        var ab = b - a;
        var lenSq = ab.LengthSquared();
        // A segment of zero length would divide zero by zero and yield NaN; t = 0 then picks the
        // single centre point.
        var t = lenSq > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / lenSq, 0f, 1f) : 0f;
        return SphereCollider.ClosestOnBall(a + ab * t, r, point);
    }

    /// <summary>
    /// The unrotated capsule lies along y; these quarter turns carry +y onto +x or +z.
    /// </summary>
    internal override Quaternion PrimitiveRotation => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var (r, half) = Dimensions(scale);
        return new CapsuleShape(Positive(r), Positive(half * 2f));
    }

    /// <summary>World radius and half length of the inner segment.</summary>
    private (float Radius, float HalfSegment) Dimensions(Vector3 scale)
    {
        var (along, across) = direction switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z)),
            2 => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var r = MathF.Abs(radius) * across;
        // Height includes the caps, so the radius comes off the half height: radius 0.5 and height
        // 2 at unit scale give 0.5. Scaling x by 3 with direction 1 makes the radius 1.5, the
        // difference negative and the half segment 0, leaving a ball 3 high.
        return (r, MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r));
    }

    private (Vector3 A, Vector3 B, float Radius) Segment()
    {
        var (r, half) = Dimensions(WorldScale);
        var axis = Vector3.Transform(Vector3.Transform(Vector3.UnitY, PrimitiveRotation), Transform.Rotation);
        var c = WorldCenter;
        return (c - axis * half, c + axis * half, r);
    }
}
