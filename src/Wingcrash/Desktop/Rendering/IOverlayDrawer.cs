using Wingcrash.Engine.Core;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Draws in 2D screen space (pixels, y down) after every camera has drawn: UI canvases, debug text.
/// The frame loop calls each registered drawer in order, inside the frame, with depth test off.
/// </summary>
internal interface IOverlayDrawer
{
    void DrawOverlay(World world, int width, int height);
}
