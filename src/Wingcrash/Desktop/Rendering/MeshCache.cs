/*
 * Keeps one GPU upload per engine mesh and hands it out for drawing. Get stamps the entry with the
 * frame number it is given, and ReleaseUnusedSince later compares those stamps to decide what to
 * free. The cache owns the uploads, so a returned handle is valid only until its mesh is
 * re-uploaded, released or disposed.
 */
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Desktop.Rendering;

/// <summary>Engine meshes on the GPU, uploaded on first draw and again when their version changes.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = [];

    public Raylib_cs.Mesh Get(Mesh mesh, int frame)
    {
        if (entries.TryGetValue(mesh, out var e) && e.Version == mesh.Version)
        {
            e.LastUsed = frame;
            return e.Gpu;
        }
        // An entry found here has an outdated version; its buffers are freed before the new upload
        // replaces it.
        if (e is not null)
            Raylib_cs.Raylib.UnloadMesh(e.Gpu);
        var gpu = GpuMesh.Upload(mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices);
        entries[mesh] = new Entry(gpu, mesh.Version) { LastUsed = frame };
        return gpu;
    }

    /// <summary>Frees meshes not drawn since <paramref name="frame"/>.</summary>
    public int ReleaseUnusedSince(int frame)
    {
        stale.Clear();
        // The test is strict, so a mesh stamped with the given frame itself stays.
        foreach (var (mesh, e) in entries)
            if (e.LastUsed < frame)
                stale.Add(mesh);
        // Removal waits for this second pass, so the dictionary is not changed while it is
        // enumerated.
        foreach (var mesh in stale)
        {
            Raylib_cs.Raylib.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        return stale.Count;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            Raylib_cs.Raylib.UnloadMesh(e.Gpu);
        entries.Clear();
    }

    private sealed class Entry(Raylib_cs.Mesh gpu, int version)
    {
        public Raylib_cs.Mesh Gpu { get; } = gpu;

        public int Version { get; } = version;

        public int LastUsed { get; set; }
    }
}
