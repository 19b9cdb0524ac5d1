namespace Wingcrash.Engine.Hosting;

/// <summary>Application-wide settings the game sets and the backend honours.</summary>
public sealed class ApplicationState
{
    /// <summary>Frames per second the host aims for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>0 = vertical sync off; n = wait for every n-th refresh.</summary>
    public int VSyncCount { get; set; } = 1;

    public bool IsFocused { get; internal set; } = true;

    /// <summary>True asks the host to hide the mouse cursor and keep it in the window, so its movement steers without limit.</summary>
    public bool CursorCaptured { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end after this frame.</summary>
    public void Quit() => QuitRequested = true;
}
