using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;

namespace Wingcrash.Game.Scenery;

/// <summary>Visibility helpers for the edge markers.</summary>
public static class ExtensionMethods
{
    /// <summary>True when the renderer's world bounding box meets <paramref name="camera"/>'s view frustum.</summary>
    public static bool IsVisibleFrom(this Renderer parent, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(camera);
        return GeometryUtility.TestPlanesAABB(GeometryUtility.CalculateFrustumPlanes(camera), parent.Bounds);
    }
}
