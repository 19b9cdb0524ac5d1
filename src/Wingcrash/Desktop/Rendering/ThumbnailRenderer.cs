using System.Numerics;
using Raylib_cs;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.Rendering.Meshes;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Renders into textures (plane thumbnails, previews). The caller owns each returned texture and frees
/// it with <see cref="Raylib.UnloadRenderTexture"/>. Render textures are stored bottom-up: draw them
/// with a negative source height.
/// </summary>
internal sealed class ThumbnailRenderer(SceneRenderer renderer)
{
    /// <summary>What <paramref name="camera"/> sees (its culling mask and clear), at the given size.</summary>
    public RenderTexture2D RenderCamera(Camera camera, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        renderer.RenderView(RenderWorld.Of(camera.GameObject.World), camera.ViewFor(width, height), ViewClear.Of(camera), null, width, height);
        Raylib.EndTextureMode();
        return target;
    }

    /// <summary>
    /// Only the renderers under <paramref name="root"/>, framed to fill the picture, seen looking along
    /// <paramref name="viewDirection"/>, on a plain <paramref name="background"/>.
    /// </summary>
    public RenderTexture2D RenderObject(GameObject root, int width, int height, Vector3 viewDirection, EngineColor background, float fieldOfView = 30f)
    {
        ArgumentNullException.ThrowIfNull(root);
        var bounds = BoundsOf(root);
        var dir = Vector3.Normalize(viewDirection);
        var radius = MathF.Max(bounds.Extents.Length(), 0.01f);
        var distance = radius / MathF.Sin(fieldOfView * 0.5f * MathF.PI / 180f);
        var eye = bounds.Center - (dir * distance);
        var rotation = Engine.Mathematics.MathUtil.LookRotation(dir, Vector3.UnitY);
        var view = new CameraView(eye, rotation, fieldOfView, (float)width / height, MathF.Max(0.01f, distance - (radius * 2f)), distance + (radius * 2f), new Vector4(0, 0, width, height));
        var clear = new ViewClear(CameraClearMode.SolidColor, background, background, background, background, -1);
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        renderer.RenderView(RenderWorld.Of(root.World), view, clear, root.Transform, width, height);
        Raylib.EndTextureMode();
        return target;
    }

    private static RenderBounds BoundsOf(GameObject root)
    {
        RenderBounds? b = null;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
            b = b is { } acc ? acc.Encapsulate(r.Bounds) : r.Bounds;
        return b ?? new RenderBounds(root.Transform.Position, Vector3.One);
    }
}
