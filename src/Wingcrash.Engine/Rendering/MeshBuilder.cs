using System.Numerics;

namespace Wingcrash.Engine.Rendering;

/// <summary>Collects vertices and triangles, then makes a <see cref="Mesh"/>. Faces follow the mesh winding rule.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// A flat quad with corners in order bottom-left, top-left, top-right, bottom-right as seen from
    /// its front; uv runs (u0, v0) at bottom-left to (u1, v1) at top-right.
    /// </summary>
    public void AddQuad(Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Color color, Vector2 uv0, Vector2 uv1)
    {
        var n = Vector3.Cross(tl - bl, br - bl);
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        var a = AddVertex(bl, n, uv0, color);
        var b = AddVertex(tl, n, new Vector2(uv0.X, uv1.Y), color);
        var c = AddVertex(tr, n, uv1, color);
        var d = AddVertex(br, n, new Vector2(uv1.X, uv0.Y), color);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public void AddQuad(Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Color color) =>
        AddQuad(bl, tl, tr, br, color, Vector2.Zero, Vector2.One);

    /// <summary>
    /// An axis-aligned box. Side faces get uv in units of <paramref name="sideUvSize"/> (so a facade
    /// texture tiles once per that many world units); top and bottom map to <paramref name="capUv"/>.
    /// </summary>
    public void AddBox(Vector3 center, Vector3 size, Color color, Vector2 sideUvSize, Vector2 capUv)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        var uw = sideUvSize.X > 0 ? size.X / sideUvSize.X : 1f;
        var ud = sideUvSize.X > 0 ? size.Z / sideUvSize.X : 1f;
        var vh = sideUvSize.Y > 0 ? size.Y / sideUvSize.Y : 1f;
        // Front (-z), right (+x), back (+z), left (-x): corners bl, tl, tr, br seen from outside.
        AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color, Vector2.Zero, new Vector2(uw, vh));
        AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color, Vector2.Zero, new Vector2(ud, vh));
        AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color, Vector2.Zero, new Vector2(uw, vh));
        AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color, Vector2.Zero, new Vector2(ud, vh));
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color, capUv, capUv);
        AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color, capUv, capUv);
    }

    /// <summary>A unit-uv box (each face 0..1).</summary>
    public void AddBox(Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color);
        AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color);
        AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color);
        AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color);
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);
        AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color);
    }

    /// <summary>Appends another mesh transformed by <paramref name="m"/> (row-vector), tinted by <paramref name="tint"/>.</summary>
    public void AddMesh(Mesh mesh, in Matrix4x4 m, Color tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var start = positions.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], m);
            AddVertex(
                Vector3.Transform(mesh.Positions[i], m),
                n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY,
                mesh.Uvs?[i] ?? Vector2.Zero,
                (mesh.Colors?[i] ?? Color.White) * tint);
        }
        foreach (var i in mesh.Indices)
            indices.Add(start + i);
    }

    public Mesh Build(string name) => new(name, [.. positions], [.. indices], [.. normals], [.. colors], [.. uvs]);
}
