namespace Wingcrash.Engine.Rendering.Cameras;

/// <summary>What a camera paints before drawing the scene.</summary>
public enum CameraClearMode
{
    /// <summary>The sky gradient (top, horizon, ground colours).</summary>
    Sky,

    /// <summary>A flat <see cref="Camera.ClearColor"/>.</summary>
    SolidColor,

    /// <summary>Keeps what lower-depth cameras drew and clears depth only (overlay cameras).</summary>
    DepthOnly,
}
