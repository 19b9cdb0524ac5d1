using System.Numerics;
using Raylib_cs;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<(float Distance, StaticChunk Chunk)> NearFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    private const int FlushEveryChunks = 16;

    /// <summary>A moving object smaller than this on screen is not drawn: a car two kilometres out is under a pixel.</summary>
    private const float MinPixels = 1.5f;

    /// <summary>Fog fraction left at the cull distance: exp(-x²) = 1 % at x ≈ 2.15, beyond that the fog colour is all that shows.</summary>
    private const float FogOpaque = 2.15f;
    private float pixelsPerUnit = float.PositiveInfinity;
    private float fogCullSquared = float.PositiveInfinity;
    private float minPixels = MinPixels;
    private float propReach = 1f;
    private readonly List<(float Distance, StaticChunk Chunk)> visibleChunks = [];

    /// <summary>
    /// Nearest chunks first, so the depth test spares the shading of what they hide; flat ground layers
    /// (roads, fields, water) last of all, since buildings and trees cover much of them.
    /// </summary>
    private void DrawChunks(ReadOnlySpan<Plane> planes, int mask, Vector3 eye)
    {
        visibleChunks.Clear();
        foreach (var c in statics.Chunks)
        {
            // Merged see-through scenery is not supported; such renderers should not be static.
            if ((mask & (1 << c.Layer)) == 0 || c.Surface.Blend != Engine.Rendering.BlendMode.Opaque || !GeometryUtility.TestPlanesAABB(planes, c.Bounds))
                continue;
            var nearest = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, c.Bounds.Min, c.Bounds.Max));
            var reach = c.DrawDistance * propReach;
            if (nearest > reach * reach)
                continue;
            var flat = c.Bounds.Extents.Y < 0.5f ? 1e12f : 0f;
            visibleChunks.Add((nearest + flat, c));
        }
        visibleChunks.Sort(NearFirst);
        for (var i = 0; i < visibleChunks.Count; i++)
        {
            var c = visibleChunks[i].Chunk;
            Draw(scenery, c.Gpu, c.Surface, Engine.Rendering.Color.White, Matrix4x4.Identity, bakedUv: true);
            // Hand the rasterizer work in slices, so its threads start while the rest is still being sent.
            if ((i + 1) % FlushEveryChunks == 0)
                GlFlush.Submit();
        }
        GlFlush.Submit();
        shader.UsePointLights(true);
    }

    private void DrawMeshRenderer(MeshRenderer m, ReadOnlySpan<Plane> planes, int mask, Vector3 eye)
    {
        if ((mask & (1 << m.GameObject.Layer)) == 0)
            return;
        var bounds = m.Bounds;
        if (!GeometryUtility.TestPlanesAABB(planes, bounds) || TooSmallOrFogged(bounds, eye))
            return;
        var mat = m.SharedMaterial;
        if (mat.Blend != Engine.Rendering.BlendMode.Opaque)
        {
            transparent.Add((Vector3.DistanceSquared(eye, bounds.Center), m));
            return;
        }
        Draw(shader, meshes.Get(m.Mesh, frame), mat, mat.Color, m.Transform.LocalToWorldMatrix, bakedUv: false);
    }

    /// <summary>Sets the small-object and fog culling for a view; thumbnails (<paramref name="cull"/> false) draw everything.</summary>
    private void SetCulling(in CameraView view, Engine.Rendering.RenderWorld scene, bool cull)
    {
        pixelsPerUnit = cull ? view.PixelRect.W / (2f * MathF.Tan(view.FieldOfView * 0.5f * MathF.PI / 180f)) : float.PositiveInfinity;
        var fog = scene.VisibleFogDensity;
        var reach = cull && fog > 0f ? FogOpaque / fog : float.PositiveInfinity;
        fogCullSquared = reach * reach;
        // Lower detail raises the bar a moving object must clear on screen, and pulls the props' reach in.
        var detail = cull ? Math.Clamp(scene.Quality.Detail, 0.25f, 1f) : 1f;
        minPixels = MinPixels / detail;
        propReach = detail;
    }

    private bool TooSmallOrFogged(in Engine.Rendering.RenderBounds bounds, Vector3 eye)
    {
        var d2 = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
        if (d2 > fogCullSquared)
            return true;
        var size = bounds.Extents.Length() * 2f * pixelsPerUnit;
        return size * size < minPixels * minPixels * d2;
    }

    private void DrawTransparentMeshes()
    {
        if (transparent.Count == 0)
            return;
        transparent.Sort(FarFirst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, m) in transparent)
        {
            var mat = m.SharedMaterial;
            Raylib.BeginBlendMode(mat.Blend == Engine.Rendering.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            Draw(shader, meshes.Get(m.Mesh, frame), mat, mat.Color, m.Transform.LocalToWorldMatrix, bakedUv: false);
            Raylib.EndBlendMode();
        }
        Rlgl.EnableDepthMask();
    }

    private unsafe void Draw(LitShader program, Raylib_cs.Mesh gpu, Engine.Rendering.Material surface, Engine.Rendering.Color color, in Matrix4x4 world, bool bakedUv)
    {
        var map = &program.Material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = textures.Get(surface.Texture, frame);
        map->Color = GpuMesh.ToRaylib(color);
        program.SetSurface(surface, bakedUv);
        Raylib.DrawMesh(gpu, program.Material, GlConventions.Model(world));
        Stats.DrawCalls++;
        Stats.Vertices += gpu.VertexCount;
    }
}
