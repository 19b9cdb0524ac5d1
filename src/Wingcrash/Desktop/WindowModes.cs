using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Hosting;

namespace Wingcrash.Desktop;

/// <summary>
/// Puts the window into the mode and size the game asks for, once per change: out of either fullscreen to a
/// framed window first (going straight from one kind to the other is where drivers stumble), sized to fit the
/// monitor, then into the mode asked for. A borderless window always covers its monitor at the desktop's size.
/// </summary>
internal sealed class WindowModes(IWindowSystem window, (int Width, int Height)? pinnedSize = null)
{
    private (WindowMode Mode, int Width, int Height)? applied;

    /// <summary>Follows <paramref name="app"/>'s window mode and size (the size given on the command line wins).</summary>
    public void Follow(ApplicationState app)
    {
        ArgumentNullException.ThrowIfNull(app);
        var (w, h) = pinnedSize ?? (app.WindowWidth, app.WindowHeight);
        Apply(app.WindowMode, w, h);
    }

    public void Apply(WindowMode mode, int width, int height)
    {
        var wanted = (mode, width, height);
        if (applied == wanted)
            return;
        applied = wanted;
        var now = window.Mode;
        if (now == mode && mode == WindowMode.Borderless)
            return;
        if (now == WindowMode.Fullscreen)
            window.ToggleFullscreen();
        else if (now == WindowMode.Borderless)
            window.ToggleBorderless();
        var size = Fit(width, height);
        if (size is { } s)
            window.Resize(s.Width, s.Height);
        if (mode == WindowMode.Fullscreen)
            window.ToggleFullscreen();
        else if (mode == WindowMode.Borderless)
            window.ToggleBorderless();
        Log.Info($"window: {mode} {(mode == WindowMode.Borderless ? "at the desktop's size" : size is { } z ? $"{z.Width}x{z.Height}" : "at its own size")}");
    }

    /// <summary>The size to give the window: the one asked for, no larger than the monitor; null to leave it.</summary>
    private (int Width, int Height)? Fit(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        var (mw, mh) = window.Monitor;
        return mw > 0 && mh > 0 ? (Math.Min(width, mw), Math.Min(height, mh)) : (width, height);
    }
}
