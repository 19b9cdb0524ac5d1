namespace Wingcrash.Engine.Hosting;

/// <summary>Application-wide settings the game sets and the backend honours.</summary>
public sealed class ApplicationState
{
    /// <summary>Frames per second the host aims for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>0 = vertical sync off; n = wait for every n-th refresh.</summary>
    public int VSyncCount { get; set; } = 1;

    public WindowMode WindowMode { get; set; }

    /// <summary>The window's size in pixels when windowed, and the screen mode in fullscreen; 0 leaves it to the host.</summary>
    public int WindowWidth { get; set; }

    public int WindowHeight { get; set; }

    /// <summary>The player's UI scale: multiplies every root canvas's scale (1 = as laid out, less shows more of the view).</summary>
    public float UiScale { get; set; } = 1f;

    public bool IsFocused { get; internal set; } = true;

    /// <summary>True asks the host to hide the mouse cursor and keep it in the window, so its movement steers without limit.</summary>
    public bool CursorCaptured { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end after this frame.</summary>
    public void Quit() => QuitRequested = true;
}
