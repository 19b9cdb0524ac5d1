using System.Numerics;

namespace Wingcrash.Engine.Rendering.Meshes;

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
    /// A zero <paramref name="sideUvSize"/> maps the sides to <paramref name="capUv"/> as well (one texel's colour all over).
    /// Boxes standing on the ground can leave out their <paramref name="bottom"/>, which nobody sees.
    /// </summary>
    public void AddBox(Vector3 center, Vector3 size, Color color, Vector2 sideUvSize, Vector2 capUv, bool bottom = true)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        var solid = sideUvSize == Vector2.Zero;
        var s0 = solid ? capUv : Vector2.Zero;
        var uw = solid ? capUv : new Vector2(size.X / sideUvSize.X, size.Y / sideUvSize.Y);
        var ud = solid ? capUv : new Vector2(size.Z / sideUvSize.X, size.Y / sideUvSize.Y);
        // Front (-z), right (+x), back (+z), left (-x): corners bl, tl, tr, br seen from outside.
        AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color, s0, uw);
        AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color, s0, ud);
        AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color, s0, uw);
        AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color, s0, ud);
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color, capUv, capUv);
        if (bottom)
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

    /// <summary>A faceted ellipsoid: <paramref name="segments"/> around y, <paramref name="rings"/> from bottom to top.</summary>
    public void AddEllipsoid(Vector3 center, Vector3 radii, int segments, int rings, Color color)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        Vector3 P(int ring, int seg)
        {
            var lat = (-MathF.PI / 2f) + (MathF.PI * ring / rings);
            var lon = MathF.Tau * seg / segments;
            return center + new Vector3(MathF.Cos(lat) * MathF.Cos(lon) * radii.X, MathF.Sin(lat) * radii.Y, MathF.Cos(lat) * MathF.Sin(lon) * radii.Z);
        }
        for (var r = 0; r < rings; r++)
        {
            for (var j = 0; j < segments; j++)
            {
                Vector3 bl = P(r, j), tl = P(r + 1, j), tr = P(r + 1, j + 1), br = P(r, j + 1);
                if (r == 0)
                    AddFlatTriangle(bl, tl, tr, color);
                else if (r == rings - 1)
                    AddFlatTriangle(bl, tl, br, color);
                else
                    AddQuad(bl, tl, tr, br, color);
            }
        }
    }

    /// <summary>A faceted cone standing on <paramref name="baseCenter"/>, pointing up, without a base.</summary>
    public void AddCone(Vector3 baseCenter, float radius, float height, int segments, Color color)
    {
        segments = Math.Max(3, segments);
        var tip = baseCenter + new Vector3(0, height, 0);
        for (var j = 0; j < segments; j++)
        {
            float a0 = MathF.Tau * j / segments, a1 = MathF.Tau * (j + 1) / segments;
            var p0 = baseCenter + new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = baseCenter + new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            AddFlatTriangle(p0, tip, p1, color);
        }
    }

    /// <summary>One triangle with its own face normal (a, b, c clockwise from the front).</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        AddTriangle(AddVertex(a, n, Vector2.Zero, color), AddVertex(b, n, Vector2.Zero, color), AddVertex(c, n, Vector2.Zero, color));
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
