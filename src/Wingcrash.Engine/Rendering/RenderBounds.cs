/*
 * Keeps boxes as centre and half-size, and grows them by going through the Min and Max corners and
 * back. Renderers start from a box at their position, call Encapsulate per point, then pad with
 * Expand; there is no empty box, so the starting centre stays inside the result.
 */
using System.Numerics;

namespace Wingcrash.Engine.Rendering;

/// <summary>An axis-aligned box in world units, given by its centre and half-size.</summary>
public readonly record struct RenderBounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    public static RenderBounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public RenderBounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public RenderBounds Encapsulate(RenderBounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Half the amount goes on each side, so the full size grows by the amount: 2 moves each face
    /// out by 1.
    /// </summary>
    public RenderBounds Expand(float amount) => this with { Extents = Extents + new Vector3(amount * 0.5f) };

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public bool Intersects(RenderBounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>The world box around this local box after <paramref name="m"/> (row-vector: v * m).</summary>
    public RenderBounds Transform(in Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        // Absolute values keep rotated or mirrored half-sizes from cancelling; a 90° turn about Y
        // swaps the X and Z extents.
        var e = new Vector3(
            (MathF.Abs(m.M11) * Extents.X) + (MathF.Abs(m.M21) * Extents.Y) + (MathF.Abs(m.M31) * Extents.Z),
            (MathF.Abs(m.M12) * Extents.X) + (MathF.Abs(m.M22) * Extents.Y) + (MathF.Abs(m.M32) * Extents.Z),
            (MathF.Abs(m.M13) * Extents.X) + (MathF.Abs(m.M23) * Extents.Y) + (MathF.Abs(m.M33) * Extents.Z));
        return new RenderBounds(c, e);
    }
}
