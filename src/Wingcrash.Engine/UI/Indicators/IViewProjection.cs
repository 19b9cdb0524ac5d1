using System.Numerics;

namespace Wingcrash.Engine.UI.Indicators;

/// <summary>What the UI needs of a camera: projecting points to the window and a frustum test.</summary>
public interface IViewProjection
{
    /// <summary>Projects a world point to window pixels (y down); false when it lies behind the camera.</summary>
    bool WorldToWindow(Vector3 world, out Vector2 window);

    /// <summary>Whether an axis-aligned world box meets the view frustum.</summary>
    bool IsVisible(Vector3 boundsMin, Vector3 boundsMax);
}
