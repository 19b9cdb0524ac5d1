using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Draws a world's enabled cameras in ascending depth, each into its viewport. Static scenery comes
/// from merged chunks; everything else is drawn per renderer. Caches are freed after the game asks
/// to release unused resources.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new(LitShaderSource.Vertex, LitShaderSource.Fragment);
    private readonly LitShader scenery = new(LitShaderSource.SceneryVertex, LitShaderSource.SceneryFragment);
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly StaticBatcher statics = new();
    private readonly SkyDome sky = new();
    private readonly EffectsDrawer effects;
    private readonly List<Camera> ordered = [];
    private bool releaseRequested;
    private int frame;

    public SceneRenderer()
    {
        effects = new EffectsDrawer(textures, Stats);
    }

    public RenderStats Stats { get; } = new();

    /// <summary>Listens for the world's release of unused resources.</summary>
    public void Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Resources.UnusedReleased += () => releaseRequested = true;
    }

    /// <summary>Draws every enabled camera of <paramref name="world"/> into the current target of the given size.</summary>
    public void Render(World world, int width, int height)
    {
        frame++;
        Stats.DrawCalls = 0;
        Stats.Particles = 0;
        Stats.Vertices = 0;
        var scene = RenderWorld.Of(world);
        statics.Update(scene);
        Stats.StaticChunks = statics.Chunks.Count;
        Stats.StaticVertices = statics.VertexCount;
        SortCameras(scene.Cameras);
        foreach (var cam in ordered)
            RenderView(scene, cam.View, ViewClear.Of(cam), null, width, height);
        if (ordered.Count == 0)
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (releaseRequested)
        {
            releaseRequested = false;
            var freed = meshes.ReleaseUnusedSince(frame) + textures.ReleaseUnusedSince(frame);
            if (freed > 0)
                Log.Info($"render: released {freed} unused meshes and textures");
        }
    }

    private void SortCameras(IReadOnlyList<Camera> cameras)
    {
        ordered.Clear();
        foreach (var c in cameras)
        {
            // Stable insertion by depth: equal depths keep their enable order.
            var i = ordered.Count;
            while (i > 0 && ordered[i - 1].Depth > c.Depth)
                i--;
            ordered.Insert(i, c);
        }
    }

    public void Dispose()
    {
        statics.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
        scenery.Dispose();
        sky.Dispose();
    }
}
