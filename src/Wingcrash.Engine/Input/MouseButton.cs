namespace Wingcrash.Engine.Input;

/// <summary>Mouse buttons besides the primary one, which is the pointer (see <see cref="InputState.PointerHeld"/>).</summary>
public enum MouseButton
{
    Right,
    Middle,
}
