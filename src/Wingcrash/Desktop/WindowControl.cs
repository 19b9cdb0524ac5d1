using Raylib_cs;

namespace Wingcrash.Desktop;

/// <summary>The window: opening it resizable with a minimum size (its mode and size then follow the game: <see cref="WindowModes"/>).</summary>
internal static class WindowControl
{
    public const string Title = "Wingcrash";
    private const int MinWidth = 640;
    private const int MinHeight = 360;

    public static void Open(int width, int height, bool hidden)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (hidden)
            flags |= ConfigFlags.HiddenWindow;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape belongs to the game (pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }
}
