using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// The vertices of one static chunk in the making: meshes are added with their pose, colour and uv
/// placement baked in. On a faceted surface every triangle gets its face normal, and a corner is split
/// off only where its shared normal disagrees, so boxes stay as they are and round shapes turn faceted.
/// </summary>
internal sealed class ChunkBuilder
{
    public ChunkBuilder(Material m)
    {
        Surface = m.Clone();
        Surface.Color = EngineColor.White;
        Surface.MainTextureOffset = Vector2.Zero;
        Surface.MainTextureScale = Vector2.One;
        Faceted = m.FlatShading;
        Surface.FlatShading = false;
    }

    private bool Faceted { get; }

    // Source vertex → merged vertex, for corners that keep their own normal; reused per added mesh.
    private readonly Dictionary<int, int> shared = [];

    public Material Surface { get; }

    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<Vector2> Uvs { get; } = [];

    public List<EngineColor> Colors { get; } = [];

    public List<int> Indices { get; } = [];

    public Vector3 Min { get; private set; } = new(float.MaxValue);

    public Vector3 Max { get; private set; } = new(float.MinValue);

    public void Add(Mesh mesh, Matrix4x4 world, Material m)
    {
        var normalMatrix = Matrix4x4.Invert(world, out var inv) ? Matrix4x4.Transpose(inv) : world;
        shared.Clear();
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            var face = Faceted ? FaceNormal(mesh, idx[t], idx[t + 1], idx[t + 2], world) : (Vector3?)null;
            // A faceted triangle without area (a pole of a sphere) has no face to light: it is left out.
            if (Faceted && face is null)
                continue;
            for (var k = 0; k < 3; k++)
                Indices.Add(Corner(mesh, idx[t + k], world, normalMatrix, m, face));
        }
    }

    private static Vector3? FaceNormal(Mesh mesh, int a, int b, int c, in Matrix4x4 world)
    {
        var pa = Vector3.Transform(mesh.Positions[a], world);
        var n = Vector3.Cross(Vector3.Transform(mesh.Positions[b], world) - pa, Vector3.Transform(mesh.Positions[c], world) - pa);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : null;
    }

    private int Corner(Mesh mesh, int i, in Matrix4x4 world, in Matrix4x4 normalMatrix, Material m, Vector3? face)
    {
        var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        // The winding may face either way; the facet normal takes the side of the vertex normal.
        var facet = face is { } f ? (Vector3.Dot(f, n) < 0f ? -f : f) : n;
        var keeps = Vector3.Dot(facet, n) > 0.999f;
        if (keeps && shared.TryGetValue(i, out var merged))
            return merged;
        var p = Vector3.Transform(mesh.Positions[i], world);
        Min = Vector3.Min(Min, p);
        Max = Vector3.Max(Max, p);
        Positions.Add(p);
        Normals.Add(facet);
        Uvs.Add(((mesh.Uvs?[i] ?? Vector2.Zero) * m.MainTextureScale) + m.MainTextureOffset);
        Colors.Add((mesh.Colors?[i] ?? EngineColor.White) * m.Color);
        if (keeps)
            shared[i] = Positions.Count - 1;
        return Positions.Count - 1;
    }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
    }
}
