using Wingcrash.Desktop.Rendering;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Drawing;

namespace Wingcrash.Desktop.Ui;

/// <summary>Paints every canvas of the world over the 3D view, each frame, from one reused draw list.</summary>
internal sealed class UiOverlay : IOverlayDrawer, IDisposable
{
    private readonly UiFonts fonts = UiFonts.Bundled();
    private readonly UiDrawList list = new();
    private readonly UiDrawListBuilder builder;
    private readonly UiPainter painter;

    public UiOverlay()
    {
        builder = new UiDrawListBuilder(fonts);
        painter = new UiPainter(fonts);
    }

    /// <summary>Draws the sprite sheet's pictures; see <see cref="UiPainter.Pictures"/>.</summary>
    public Func<string, Engine.UI.RectF, Raylib_cs.Color, bool>? Pictures
    {
        get => painter.Pictures;
        set => painter.Pictures = value;
    }

    public void DrawOverlay(World world, int width, int height)
    {
        list.Clear();
        builder.Build(world, list);
        painter.Paint(list.Commands);
    }

    public void Dispose()
    {
        painter.Dispose();
        fonts.Dispose();
    }
}
