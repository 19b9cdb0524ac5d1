/*
 * Forwards every call to the world current on the calling thread and keeps no state itself, so two
 * worlds never mix settings. On a thread with no current world, each member throws
 * InvalidOperationException.
 */
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Hosting;

/// <summary>Application settings and device facts of the current world, for game code.</summary>
public static class Application
{
    public static int TargetFrameRate
    {
        get => World.Current.Application.TargetFrameRate;
        set => World.Current.Application.TargetFrameRate = value;
    }

    public static int VSyncCount
    {
        get => World.Current.Application.VSyncCount;
        set => World.Current.Application.VSyncCount = value;
    }

    public static WindowMode WindowMode
    {
        get => World.Current.Application.WindowMode;
        set => World.Current.Application.WindowMode = value;
    }

    /// <summary>Asks for a window (or fullscreen mode) of this size.</summary>
    public static void SetResolution(int width, int height)
    {
        // Only stores the request; a size of 0 leaves that dimension to the host.
        World.Current.Application.WindowWidth = width;
        World.Current.Application.WindowHeight = height;
    }

    public static float UiScale
    {
        get => World.Current.Application.UiScale;
        set => World.Current.Application.UiScale = value;
    }

    public static bool IsFocused => World.Current.Application.IsFocused;

    /// <summary>
    /// Raises a flag that EngineHost.QuitRequested exposes, so the calling code carries on and the
    /// frame is not cut short.
    /// </summary>
    public static void Quit() => World.Current.Application.Quit();

    public static DeviceInfo Device => World.Current.Device;
}
