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

    public static bool CursorCaptured
    {
        get => World.Current.Application.CursorCaptured;
        set => World.Current.Application.CursorCaptured = value;
    }

    public static bool IsFocused => World.Current.Application.IsFocused;

    public static void Quit() => World.Current.Application.Quit();

    public static DeviceInfo Device => World.Current.Device;
}
