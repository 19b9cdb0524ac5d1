using System.Numerics;

namespace Wingcrash.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>
    /// Window pixel (x, y down) of a world point, and in z its distance ahead of the camera.
    /// A point behind the camera has z below 0 and a mirrored x, y.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var depth = Vector3.Transform(world, ViewMatrix).Z;
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var r = PixelRect;
        var nx = clip.X / w;
        var ny = clip.Y / w;
        return new Vector3(r.X + ((nx + 1f) * 0.5f * r.Z), r.Y + ((1f - ny) * 0.5f * r.W), depth);
    }

    /// <summary>Fraction of the viewport (0..1, y down) of a world point, z as in <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var r = PixelRect;
        return new Vector3((s.X - r.X) / r.Z, (s.Y - r.Y) / r.W, s.Z);
    }

    /// <summary>The ray from the near plane through a window pixel (y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var r = PixelRect;
        var nx = (((screen.X - r.X) / r.Z) * 2f) - 1f;
        var ny = 1f - (((screen.Y - r.Y) / r.W) * 2f);
        var tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var local = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        var rotation = Transform.Rotation;
        var dir = Vector3.Normalize(Vector3.Transform(local, rotation));
        var origin = Transform.Position + Vector3.Transform(local * Near, rotation);
        return new Ray(origin, dir);
    }

    /// <summary>True when the point is on the inner side of all six frustum planes.</summary>
    public bool IsPointVisible(Vector3 world)
    {
        Span<System.Numerics.Plane> planes = stackalloc System.Numerics.Plane[6];
        GeometryUtility.CalculateFrustumPlanes(ViewProjectionMatrix, planes);
        return GeometryUtility.TestPlanesPoint(planes, world);
    }

    /// <summary>True when the box touches the view frustum.</summary>
    public bool IsVisible(RenderBounds bounds)
    {
        Span<System.Numerics.Plane> planes = stackalloc System.Numerics.Plane[6];
        GeometryUtility.CalculateFrustumPlanes(ViewProjectionMatrix, planes);
        return GeometryUtility.TestPlanesAABB(planes, bounds);
    }
}
