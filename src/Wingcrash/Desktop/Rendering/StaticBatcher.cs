using System.Numerics;
using Wingcrash.Engine.Rendering;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Merges static mesh renderers into chunks by area (a square grid), layer and surface, each under
/// 65,535 vertices, with pose, colour and uv offset/scale baked into the vertices. Faceted surfaces get
/// one normal per triangle baked in (corners are split only where a shared normal disagrees), so the
/// scenery shader can light per vertex. Small props go
/// to chunks of their own on a finer grid, so they can be dropped by distance.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    public const float CellSize = 1024f;

    /// <summary>Renderers no larger than this (metres, any axis) count as small props.</summary>
    public const float PropSize = 30f;

    public const float PropCellSize = 384f;

    /// <summary>How far small props are drawn: fog hides about three quarters of them there.</summary>
    public const float PropDrawDistance = 1300f;

    private readonly List<StaticChunk> chunks = [];
    private int builtVersion = -1;
    private RenderWorld? builtFor;

    public IReadOnlyList<StaticChunk> Chunks => chunks;

    public int VertexCount { get; private set; }

    /// <summary>Rebuilds when the set of static renderers changed since the last call.</summary>
    public void Update(RenderWorld scene)
    {
        if (ReferenceEquals(builtFor, scene) && builtVersion == scene.StaticVersion)
            return;
        builtFor = scene;
        builtVersion = scene.StaticVersion;
        Release();
        var groups = new Dictionary<(int X, int Z, int Layer, bool Prop, SurfaceKey Key), Part>();
        foreach (var r in scene.StaticRenderers)
        {
            var mesh = r.Mesh;
            var mat = r.SharedMaterial;
            var bounds = r.Bounds;
            var size = bounds.Size;
            var prop = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) <= PropSize;
            var cell = prop ? PropCellSize : CellSize;
            var c = bounds.Center;
            (int X, int Z, int Layer, bool Prop, SurfaceKey Key) id = ((int)MathF.Floor(c.X / cell), (int)MathF.Floor(c.Z / cell), r.GameObject.Layer, prop, SurfaceKey.Of(mat));
            // Worst case: every corner split.
            if (!groups.TryGetValue(id, out var part) || part.Positions.Count + mesh.Indices.Length > Mesh.MaxVertices)
            {
                if (part is not null)
                    Finish(part, id.Layer, id.Prop);
                part = new Part(mat);
                groups[id] = part;
            }
            part.Add(mesh, r.Transform.LocalToWorldMatrix, mat);
        }
        foreach (var (id, part) in groups)
            Finish(part, id.Layer, id.Prop);
        if (System.Environment.GetEnvironmentVariable("XSTAT") is not null) foreach (var g in scene.StaticRenderers.GroupBy(r => r.Mesh.Name + "/" + r.SharedMaterial.Name).Select(g => (g.Key, N: g.Count(), V: g.Sum(r => r.Mesh.VertexCount))).OrderByDescending(x => x.V).Take(40)) System.Console.WriteLine($"XSTAT {g.Key} n={g.N} v={g.V}");
    }

    private void Finish(Part p, int layer, bool prop)
    {
        if (p.Positions.Count == 0)
            return;
        var gpu = GpuMesh.Upload(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(p.Positions),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(p.Normals),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(p.Uvs),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(p.Colors),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(p.Indices));
        VertexCount += p.Positions.Count;
        chunks.Add(new StaticChunk(gpu, RenderBounds.FromMinMax(p.Min, p.Max), layer, p.Surface, prop ? PropDrawDistance : float.PositiveInfinity));
        p.Clear();
    }

    private void Release()
    {
        foreach (var c in chunks)
            Raylib_cs.Raylib.UnloadMesh(c.Gpu);
        chunks.Clear();
        VertexCount = 0;
    }

    public void Dispose() => Release();

    private sealed class Part
    {
        public Part(Material m)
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
}
