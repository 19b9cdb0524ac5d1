using System.Numerics;
using Raylib_cs;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = [];
    private readonly List<TextLabel3D> labels = [];

    /// <summary>
    /// Draws one view into the current target (<paramref name="width"/> × <paramref name="height"/> pixels).
    /// With <paramref name="only"/> set, draws just the renderers under that transform (thumbnails), static ones included.
    /// </summary>
    public void RenderView(RenderWorld scene, in CameraView view, in ViewClear clear, Engine.Core.Transform? only, int width, int height)
    {
        var r = view.PixelRect;
        Rlgl.DrawRenderBatchActive();
        if (System.Environment.GetEnvironmentVariable("XSCIS") is null) Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Z, (int)r.W); else Raylib.BeginScissorMode(0,0,1,1);
        if (clear.Mode != CameraClearMode.DepthOnly)
            Raylib.ClearBackground(GpuMesh.ToRaylib(clear.Mode == CameraClearMode.Sky ? clear.Horizon : clear.Solid));
        Begin3D(view, height);
        if (clear.Mode == CameraClearMode.Sky && System.Environment.GetEnvironmentVariable("XSKY") is null)
            DrawSky(view, clear);
        Span<Plane> planes = stackalloc Plane[6];
        view.GetFrustumPlanes(planes);
        shader.SetFrame(scene, view);
        scenery.SetFrame(scene, view);
        transparent.Clear();
        labels.Clear();
        effects.BeginView(scene, view);
        if (only is null)
        {
            if (System.Environment.GetEnvironmentVariable("XCHUNK") is null) DrawChunks(planes, clear.CullingMask, view.Position);
        }
        else
        {
            shader.UsePointLights(true);
            foreach (var s in scene.StaticRenderers)
                if (s.Transform.IsChildOf(only))
                    DrawMeshRenderer(s, planes, clear.CullingMask, view.Position);
        }
        foreach (var renderer in scene.Renderers)
        {
            if ((only is not null && !renderer.Transform.IsChildOf(only)) || (clear.CullingMask & (1 << renderer.GameObject.Layer)) == 0)
                continue;
            switch (renderer)
            {
                case MeshRenderer m when System.Environment.GetEnvironmentVariable("XDYN") is null:
                    DrawMeshRenderer(m, planes, clear.CullingMask, view.Position);
                    break;
                case TextLabel3D t:
                    labels.Add(t);
                    break;
                default:
                    effects.Collect(renderer, planes);
                    break;
            }
        }
        DrawTransparentMeshes();
        if (System.Environment.GetEnvironmentVariable("XFX") is null) effects.Draw();
        End3D(width, height);
        DrawLabels(view);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    private static void Begin3D(in CameraView view, int targetHeight)
    {
        var r = view.PixelRect;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)r.X, targetHeight - (int)(r.Y + r.W), (int)r.Z, (int)r.W);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var (right, top) = GlConventions.NearPlane(view);
        Rlgl.Frustum(-right, right, -top, top, view.Near, view.Far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(GlConventions.View(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(GlConventions.CullFront);
    }

    private static void End3D(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(GlConventions.CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableDepthTest();
    }

    // Elevations of the sky dome's rings in degrees: dense near the horizon, where the colour changes fastest.
    private static readonly float[] SkyRings = [-90f, -20f, -6f, 0f, 3f, 8f, 15f, 25f, 40f, 60f, 90f];
    private const int SkySegments = 16;

    /// <summary>
    /// A dome of vertex colours around the eye (zenith, horizon, ground), drawn behind everything, so
    /// the horizon follows pitch and roll. Horizon and fog share a colour, so distant land melts into it.
    /// </summary>
    private void DrawSky(in CameraView view, in ViewClear clear)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var radius = view.Far * 0.5f;
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i + 1 < SkyRings.Length; i++)
        {
            float e0 = SkyRings[i] * MathF.PI / 180f, e1 = SkyRings[i + 1] * MathF.PI / 180f;
            var c0 = SkyColor(clear, e0);
            var c1 = SkyColor(clear, e1);
            for (var j = 0; j < SkySegments; j++)
            {
                float a0 = MathF.Tau * j / SkySegments, a1 = MathF.Tau * (j + 1) / SkySegments;
                SkyVertex(view.Position, radius, e0, a0, c0);
                SkyVertex(view.Position, radius, e1, a0, c1);
                SkyVertex(view.Position, radius, e1, a1, c1);
                SkyVertex(view.Position, radius, e0, a1, c0);
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Stats.DrawCalls++;
    }

    private static Raylib_cs.Color SkyColor(in ViewClear clear, float elevation)
    {
        var s = MathF.Sin(elevation);
        var c = s >= 0f
            ? Engine.Rendering.Color.Lerp(clear.Horizon, clear.SkyTop, MathF.Pow(s, 0.55f))
            : Engine.Rendering.Color.Lerp(clear.Horizon, clear.Ground, MathF.Min(1f, -s * 4f));
        return GpuMesh.ToRaylib(c);
    }

    private static void SkyVertex(Vector3 eye, float radius, float elevation, float azimuth, Raylib_cs.Color c)
    {
        var (se, ce) = MathF.SinCos(elevation);
        var (sa, ca) = MathF.SinCos(azimuth);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(eye.X + (radius * ce * ca), eye.Y + (radius * se), eye.Z + (radius * ce * sa));
    }

    /// <summary>Labels are drawn flat on the screen at their projected point, scaled with distance.</summary>
    private void DrawLabels(in CameraView view)
    {
        var pixelsPerUnit = view.PixelRect.W / (2f * MathF.Tan(view.FieldOfView * 0.5f * MathF.PI / 180f));
        foreach (var label in labels)
        {
            var s = view.WorldToScreenPoint(label.Transform.Position);
            if (s.Z <= view.Near || string.IsNullOrEmpty(label.Text))
                continue;
            var size = (int)Math.Clamp(label.Height * pixelsPerUnit / s.Z, 0f, 400f);
            if (size < 6)
                continue;
            var width = Raylib.MeasureText(label.Text, size);
            Raylib.DrawText(label.Text, (int)s.X - (width / 2), (int)s.Y - (size / 2), size, GpuMesh.ToRaylib(label.Color));
        }
        if (labels.Count > 0)
            Stats.DrawCalls++;
    }
}
