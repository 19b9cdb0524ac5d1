using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.UI.Indicators;

namespace Wingcrash.Game.Content.Ui;

/// <summary>A camera as the UI's edge markers see it: window pixels of world points and a frustum test.</summary>
internal sealed class CameraViewProjection(Camera camera) : IViewProjection
{
    public bool WorldToWindow(Vector3 world, out Vector2 window)
    {
        var s = camera.WorldToScreenPoint(world);
        window = new Vector2(s.X, s.Y);
        return s.Z > 0f;
    }

    public bool IsVisible(Vector3 boundsMin, Vector3 boundsMax) =>
        camera.IsVisible(new RenderBounds((boundsMin + boundsMax) * 0.5f, (boundsMax - boundsMin) * 0.5f));
}
