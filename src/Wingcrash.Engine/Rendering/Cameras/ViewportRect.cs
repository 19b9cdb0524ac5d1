namespace Wingcrash.Engine.Rendering.Cameras;

/// <summary>
/// Part of the window a camera draws into, as fractions of the window: (0, 0) is the top-left
/// corner, y grows downwards like pointer positions.
/// </summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}
