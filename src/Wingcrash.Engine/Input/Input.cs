using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Input;

/// <summary>The current world's input for game code.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static Vector2 PointerPosition => State.PointerPosition;

    public static InputDevice LastUsed => State.LastUsed;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerDown => State.PointerDown;

    public static bool PointerUp => State.PointerUp;

    /// <summary>Pointer movement since the previous frame in pixels (y down), held or not.</summary>
    public static Vector2 PointerDelta => State.PointerDelta;

    /// <summary>The mouse's secondary (right) button is down.</summary>
    public static bool SecondaryHeld => State.SecondaryHeld;

    /// <summary>A key, pad button or mouse button went down this frame.</summary>
    public static bool AnyPressed => State.AnyPressed;

    public static float GetAxis(GamepadAxis axis) => State.GetAxis(axis);

    /// <summary>
    /// Touch-pad axes by name: "Mouse X" and "Mouse Y" are the pointer's movement this frame while it
    /// is held, a tenth of a pixel per unit (y up), and 0 otherwise. Other names read 0.
    /// </summary>
    public static float GetAxis(string name) => !State.PointerHeld ? 0f : name switch
    {
        "Mouse X" => State.PointerDelta.X * TouchPadScale,
        "Mouse Y" => -State.PointerDelta.Y * TouchPadScale,
        _ => 0f,
    };

    private const float TouchPadScale = 0.1f;

    public static bool GetButton(GamepadButton button) => State.GetButton(button);

    public static bool GetButtonDown(GamepadButton button) => State.GetButtonDown(button);

    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);

    /// <summary>Mouse wheel notches this frame (away from the player is positive).</summary>
    public static float ScrollDelta => State.ScrollDelta;
}
