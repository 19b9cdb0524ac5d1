/*
 * Sweeps a small circle around a larger one to make a torus of radius 1 and tube 0.09, its hole
 * along z. The first Get builds it, and later calls hand out that same Mesh, so a change to it
 * shows on every ring.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Levels;

/// <summary>The checkpoint ring: a torus in the x-y plane, built once and shared.</summary>
internal static class RingMesh
{
    private static readonly Lazy<Mesh> Shared = new(() => Build(1f, 0.09f, 40, 8));

    public static Mesh Get() => Shared.Value;

    private static Mesh Build(float radius, float tube, int segments, int sides)
    {
        var b = new MeshBuilder();
        // Both loops run one step past the last side, doubling the seam vertices so texture
        // coordinates reach 1 there instead of wrapping to 0: 41 × 9 = 369 vertices.
        for (var i = 0; i <= segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var centre = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
            var outward = Vector3.Normalize(centre);
            for (var j = 0; j <= sides; j++)
            {
                var t = j * MathF.Tau / sides;
                var normal = (outward * MathF.Cos(t)) + (Vector3.UnitZ * MathF.Sin(t));
                b.AddVertex(centre + (normal * tube), normal, new Vector2((float)i / segments, (float)j / sides), Color.White);
            }
        }
        var row = sides + 1;
        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                var p = (i * row) + j;
                b.AddTriangle(p, p + row, p + row + 1);
                b.AddTriangle(p, p + row + 1, p + 1);
            }
        }
        return b.Build("ring");
    }
}
