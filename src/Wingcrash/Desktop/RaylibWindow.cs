/*
 * Passes window requests to raylib and reads mode and monitor size live, storing nothing itself.
 */
using Raylib_cs;
using Wingcrash.Engine.Hosting;

namespace Wingcrash.Desktop;

/// <summary>The raylib window behind <see cref="IWindowSystem"/>.</summary>
internal sealed class RaylibWindow : IWindowSystem
{
    /// <summary>
    /// Fullscreen is tested first and wins if both states are reported.
    /// </summary>
    public WindowMode Mode =>
        Raylib.IsWindowFullscreen() ? WindowMode.Fullscreen
        : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless
        : WindowMode.Windowed;

    public (int Width, int Height) Monitor
    {
        get
        {
            var m = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }
    }

    public void ToggleFullscreen() => Raylib.ToggleFullscreen();

    public void ToggleBorderless() => Raylib.ToggleBorderlessWindowed();

    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        var (mw, mh) = Monitor;
        // An unknown monitor size leaves the position alone. Otherwise a 1280 wide window on a
        // 1920 wide monitor starts (1920 - 1280) / 2 = 320 pixels from that monitor's own left
        // edge.
        if (mw > 0 && mh > 0)
        {
            var at = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor());
            Raylib.SetWindowPosition((int)at.X + ((mw - width) / 2), (int)at.Y + ((mh - height) / 2));
        }
    }
}
