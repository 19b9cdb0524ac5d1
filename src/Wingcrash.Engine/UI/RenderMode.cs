namespace Wingcrash.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything else.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn for a camera at <see cref="Canvas.PlaneDistance"/>; below every overlay canvas.</summary>
    ScreenSpaceCamera,
}
