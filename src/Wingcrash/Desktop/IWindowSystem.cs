using Wingcrash.Engine.Hosting;

namespace Wingcrash.Desktop;

/// <summary>What the window can be asked to do: raylib's window in the game, a recording stand-in in the tests.</summary>
internal interface IWindowSystem
{
    /// <summary>The mode the window is in now.</summary>
    WindowMode Mode { get; }

    /// <summary>The size of the monitor the window is on; 0 by 0 when unknown.</summary>
    (int Width, int Height) Monitor { get; }

    void ToggleFullscreen();

    void ToggleBorderless();

    /// <summary>Gives a framed window this size and centres it on its monitor.</summary>
    void Resize(int width, int height);
}
