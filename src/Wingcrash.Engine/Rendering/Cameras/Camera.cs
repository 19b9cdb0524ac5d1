using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Rendering.Cameras;

/// <summary>
/// A view into the world. Cameras draw in ascending <see cref="Depth"/>; each draws only objects whose
/// layer is in <see cref="CullingMask"/>. Screen points are window pixels with y down, like pointer positions.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    private float fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Sky;

    public Color ClearColor { get; set; } = Color.FromHex(0x3A6EA5);

    public Color SkyTopColor { get; set; } = Color.FromHex(0x3F8FE0);

    public Color SkyHorizonColor { get; set; } = Color.FromHex(0xCFE6F5);

    public Color SkyGroundColor { get; set; } = Color.FromHex(0x9BB7C9);

    /// <summary>Bit n set = objects on layer n are drawn. All layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Draw order: lower first, so a higher one draws over it.</summary>
    public float Depth { get; set; }

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>When set, the width/height ratio to use instead of the viewport's (thumbnails into textures).</summary>
    public float? AspectOverride { get; set; }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null when none.</summary>
    public static Camera? Main => World.HasCurrent ? RenderWorld.Of(World.Current).MainCamera : null;

    public bool IsLayerVisible(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World).Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World).Remove(this);

    /// <summary>Window size in pixels, as the host reports it.</summary>
    public Vector2 ScreenSize => new(Math.Max(1, GameObject.World.Device.ScreenWidth), Math.Max(1, GameObject.World.Device.ScreenHeight));

    /// <summary>The viewport in window pixels (x, y of the top-left corner, width, height).</summary>
    public Vector4 PixelRect
    {
        get
        {
            var s = ScreenSize;
            var v = Viewport;
            return new Vector4(v.X * s.X, v.Y * s.Y, MathF.Max(1f, v.Width * s.X), MathF.Max(1f, v.Height * s.Y));
        }
    }

    public float Aspect
    {
        get
        {
            if (AspectOverride is { } a)
                return a;
            var r = PixelRect;
            return r.Z / r.W;
        }
    }

    /// <summary>This camera's pose, lens and pixel rectangle now.</summary>
    public CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, Aspect, Near, Far, PixelRect);

    /// <summary>The view as drawn into a target of <paramref name="width"/> × <paramref name="height"/> pixels (render textures).</summary>
    public CameraView ViewFor(int width, int height)
    {
        var v = Viewport;
        var rect = new Vector4(v.X * width, v.Y * height, MathF.Max(1f, v.Width * width), MathF.Max(1f, v.Height * height));
        return new(Transform.Position, Transform.Rotation, FieldOfView, AspectOverride ?? rect.Z / rect.W, Near, Far, rect);
    }

    /// <summary>World to camera space (left-handed, +z ahead), row-vector; scale on the camera's object is ignored.</summary>
    public Matrix4x4 ViewMatrix => View.ViewMatrix;

    /// <summary>Camera space to clip space with depth in [-w, w], row-vector, w = distance ahead.</summary>
    public Matrix4x4 ProjectionMatrix => View.ProjectionMatrix;

    public Matrix4x4 ViewProjectionMatrix => View.ViewProjectionMatrix;
}
