/*
 * Draws one camera view from clear to labels. RenderView sets the scissor, 3D state and culling
 * limits, then draws opaque geometry, the sky, see-through meshes and effects, and returns to 2D
 * for the labels. The loop over renderers draws opaque meshes at once but only collects
 * see-through meshes, labels and effects, which must wait for later steps. Begin3D and End3D
 * change global Rlgl state and have to stay paired.
 */
using System.Numerics;
using Raylib_cs;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Filled by DrawMeshRenderer with squared eye distances, then sorted and drawn by
    /// DrawTransparentMeshes; valid for one view only.
    /// </summary>
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = [];
    private readonly List<TextLabel3D> labels = [];

    /// <summary>
    /// Draws one view into the current target (<paramref name="width"/> × <paramref name="height"/> pixels).
    /// With <paramref name="only"/> set, draws just the renderers under that transform (thumbnails), static ones included.
    /// </summary>
    public void RenderView(RenderWorld scene, in CameraView camera, in ViewClear clear, Engine.Core.Transform? only, int width, int height)
    {
        // The player's draw distance moves the far plane (the fog follows it); thumbnails keep their own.
        var view = only is null ? camera with { Far = camera.Far * scene.Quality.DrawDistance } : camera;
        var r = view.PixelRect;
        Rlgl.DrawRenderBatchActive();
        // Set before the clear, so that only this camera's rectangle is wiped and other viewports
        // keep their picture.
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Z, (int)r.W);
        if (clear.Mode != CameraClearMode.DepthOnly)
            Raylib.ClearBackground(GpuMesh.ToRaylib(clear.Mode == CameraClearMode.Sky ? clear.Horizon : clear.Solid));
        Begin3D(view, height);
        Span<Plane> planes = stackalloc Plane[6];
        view.GetFrustumPlanes(planes);
        shader.SetFrame(scene, view);
        scenery.SetFrame(scene, view);
        transparent.Clear();
        labels.Clear();
        effects.BeginView(scene, view);
        // Must run before the first draw, since both the chunk and the per-renderer culling read
        // the limits it sets.
        SetCulling(view, scene, only is null);
        if (only is null)
        {
            DrawChunks(planes, clear.CullingMask, view.Position);
        }
        else
        {
            // DrawChunks switches point lights on as it ends; this branch skips it and has to do
            // so itself.
            shader.UsePointLights(true);
            foreach (var s in scene.StaticRenderers)
                if (s.Transform.IsChildOf(only))
                    DrawMeshRenderer(s, planes, clear.CullingMask, view.Position);
        }
        foreach (var renderer in scene.Renderers)
        {
            // Tested here as well as in DrawMeshRenderer, because labels and effects never pass
            // through that method.
            if ((only is not null && !renderer.Transform.IsChildOf(only)) || (clear.CullingMask & (1 << renderer.GameObject.Layer)) == 0)
                continue;
            switch (renderer)
            {
                case MeshRenderer m:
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
        // See-through meshes write no depth, so a sky drawn after them would paint over them.
        if (clear.Mode == CameraClearMode.Sky)
        {
            sky.Draw(view, clear);
            Stats.DrawCalls++;
        }
        DrawTransparentMeshes();
        effects.Draw();
        End3D(width, height);
        DrawLabels(view);
        // The UI is built next: let the rasterizer shade this view meanwhile.
        GlFlush.Submit();
        Raylib.EndScissorMode();
    }

    private static void Begin3D(in CameraView view, int targetHeight)
    {
        var r = view.PixelRect;
        Rlgl.DrawRenderBatchActive();
        // The viewport counts y from the bottom while PixelRect counts from the top: in a target
        // 720 high, a rectangle at y 0 and 360 high starts at 360.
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
        // Flushes what is still batched while the 3D matrices and viewport apply; later it would
        // be drawn with the 2D ones.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(GlConventions.CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableDepthTest();
    }

    /// <summary>Labels are drawn flat on the screen at their projected point, scaled with distance.</summary>
    private void DrawLabels(in CameraView view)
    {
        // Pixels covered by one unit at distance 1, about 624 for a view 720 high with a 60 degree
        // field of view. This local hides the field of the same name, which is infinite for
        // thumbnails.
        var pixelsPerUnit = view.PixelRect.W / (2f * MathF.Tan(view.FieldOfView * 0.5f * MathF.PI / 180f));
        foreach (var label in labels)
        {
            var s = view.WorldToScreenPoint(label.Transform.Position);
            if (s.Z <= view.Near || string.IsNullOrEmpty(label.Text))
                continue;
            var size = (int)Math.Clamp(label.Height * pixelsPerUnit / s.Z, 0f, 400f);
            // With that view, a label one unit high is 6 pixels at depth 100 and still drawn; at
            // 110 it truncates to 5 and is dropped.
            if (size < 6)
                continue;
            var width = Raylib.MeasureText(label.Text, size);
            Raylib.DrawText(label.Text, (int)s.X - (width / 2), (int)s.Y - (size / 2), size, GpuMesh.ToRaylib(label.Color));
        }
        if (labels.Count > 0)
            Stats.DrawCalls++;
    }
}
