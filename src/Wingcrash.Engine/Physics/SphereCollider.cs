/*
 * Scales one local radius by the largest axis to get a world sphere for bounds and closest-point
 * queries, and the solver's sphere shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wingcrash.Engine.Physics;

/// <summary>A sphere; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            NotifyShapeChanged();
        }
    }

    internal float WorldRadius
    {
        get
        {
            var s = WorldScale;
            // Abs drops the radius's sign; radius 0.5 under scale (1, 3, 2) gives 1.5.
            return MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    public override Vector3 ClosestPoint(Vector3 point) => ClosestOnBall(WorldCenter, WorldRadius, point);

    internal static Vector3 ClosestOnBall(Vector3 center, float radius, Vector3 point)
    {
        var d = point - center;
        var len = d.Length();
        // Inside points return unchanged, so a point at the centre never divides by zero; with
        // radius 2, an offset of length 5 shrinks by 0.4.
        return len <= radius ? point : center + d * (radius / len);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new SphereShape(Positive(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
