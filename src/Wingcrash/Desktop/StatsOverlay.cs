using System.Globalization;
using Raylib_cs;
using Wingcrash.Desktop.Rendering;
using Wingcrash.Engine.Core;

namespace Wingcrash.Desktop;

/// <summary>Frame rate and draw calls in a corner, toggled with F3. Also the simplest example of an overlay.</summary>
internal sealed class StatsOverlay(RenderStats stats) : IOverlayDrawer
{
    private bool visible;
    private string text = "";
    private int shownFps = -1;
    private int shownCalls = -1;

    public void DrawOverlay(World world, int width, int height)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
            visible = !visible;
        if (!visible)
            return;
        var fps = Raylib.GetFPS();
        if (fps != shownFps || stats.DrawCalls != shownCalls)
        {
            // Rebuilt only when a number changes, so the overlay allocates rarely.
            shownFps = fps;
            shownCalls = stats.DrawCalls;
            text = string.Create(CultureInfo.InvariantCulture, $"{fps} fps  {stats.DrawCalls} draws  {stats.StaticChunks} chunks  {stats.Particles} particles");
        }
        Raylib.DrawRectangle(8, 8, Raylib.MeasureText(text, 18) + 16, 30, new Color(0, 0, 0, 140));
        Raylib.DrawText(text, 16, 14, 18, Color.White);
    }
}
