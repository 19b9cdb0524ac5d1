namespace Wingcrash.Engine.Hosting;

/// <summary>How the game's window sits on the screen.</summary>
public enum WindowMode
{
    /// <summary>A window with a frame, of the chosen size.</summary>
    Windowed,

    /// <summary>A frameless window covering its monitor at the desktop's own resolution.</summary>
    Borderless,

    /// <summary>The monitor switched to the chosen size, the game alone on it.</summary>
    Fullscreen,
}
