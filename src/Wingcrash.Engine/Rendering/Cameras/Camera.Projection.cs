using System.Numerics;

namespace Wingcrash.Engine.Rendering.Cameras;

public sealed partial class Camera
{
    /// <summary>
    /// Window pixel (x, y down) of a world point, and in z its distance ahead of the camera.
    /// A point behind the camera has z below 0 and a mirrored x, y.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => View.WorldToScreenPoint(world);

    /// <summary>Fraction of the viewport (0..1, y down) of a world point, z as in <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var r = PixelRect;
        return new Vector3((s.X - r.X) / r.Z, (s.Y - r.Y) / r.W, s.Z);
    }

    /// <summary>The ray from the near plane through a window pixel (y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => View.ScreenPointToRay(screen);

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
