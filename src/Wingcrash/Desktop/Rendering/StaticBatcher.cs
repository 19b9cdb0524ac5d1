using System.Numerics;
using Wingcrash.Engine.Rendering;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Merges static mesh renderers into chunks by area (a square grid), layer and surface, each under
/// 65,535 vertices, with pose, colour and uv offset/scale baked into the vertices.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    public const float CellSize = 1024f;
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
        var groups = new Dictionary<(int X, int Z, int Layer, SurfaceKey Key), Part>();
        foreach (var r in scene.StaticRenderers)
        {
            var mesh = r.Mesh;
            var mat = r.SharedMaterial;
            var c = r.Bounds.Center;
            var id = ((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize), r.GameObject.Layer, SurfaceKey.Of(mat));
            if (!groups.TryGetValue(id, out var part) || part.Positions.Count + mesh.VertexCount > Mesh.MaxVertices)
            {
                if (part is not null)
                    Finish(part, id.Item3);
                part = new Part(mat);
                groups[id] = part;
            }
            part.Add(mesh, r.Transform.LocalToWorldMatrix, mat);
        }
        foreach (var (id, part) in groups)
            Finish(part, id.Layer);
    }

    private void Finish(Part p, int layer)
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
        chunks.Add(new StaticChunk(gpu, RenderBounds.FromMinMax(p.Min, p.Max), layer, p.Surface));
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
        }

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
            var start = Positions.Count;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var p = Vector3.Transform(mesh.Positions[i], world);
                Min = Vector3.Min(Min, p);
                Max = Vector3.Max(Max, p);
                Positions.Add(p);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                Normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
                Uvs.Add(((mesh.Uvs?[i] ?? Vector2.Zero) * m.MainTextureScale) + m.MainTextureOffset);
                Colors.Add((mesh.Colors?[i] ?? EngineColor.White) * m.Color);
            }
            foreach (var i in mesh.Indices)
                Indices.Add(start + i);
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
