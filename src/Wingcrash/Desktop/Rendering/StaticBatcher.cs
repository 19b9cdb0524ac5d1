using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Merges static mesh renderers into chunks by area (a square grid), layer and surface, each under
/// 65,535 vertices, with pose, colour and uv offset/scale baked into the vertices (see
/// <see cref="ChunkBuilder"/>: faceted surfaces get one normal per triangle, so the scenery shader can
/// light per vertex). Small props go to chunks of their own on a finer grid, so they can be dropped by distance.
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
        var groups = new Dictionary<(int X, int Z, int Layer, bool Prop, SurfaceKey Key), ChunkBuilder>();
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
                part = new ChunkBuilder(mat);
                groups[id] = part;
            }
            part.Add(mesh, r.Transform.LocalToWorldMatrix, mat);
        }
        foreach (var (id, part) in groups)
            Finish(part, id.Layer, id.Prop);
    }

    private void Finish(ChunkBuilder p, int layer, bool prop)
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
}
