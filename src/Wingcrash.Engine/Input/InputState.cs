using System.Numerics;

namespace Wingcrash.Engine.Input;

/// <summary>
/// Input of the current frame: the primary pointer (mouse or touch) in window pixels with y down,
/// the mouse's other buttons, keys and a gamepad. The backend or a test sets the held state between frames; edges
/// (down/up this frame) are derived when the frame begins, so they last exactly one frame.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;
    private const int ButtonCount = (int)GamepadButton.DpadRight + 1;
    private const int MouseCount = (int)MouseButton.Middle + 1;
    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyWasHeld = new bool[KeyCount];
    private readonly bool[] nextKeyHeld = new bool[KeyCount];
    private readonly bool[] keyPressedSince = new bool[KeyCount];
    private readonly float[] axes = new float[6];
    private readonly bool[] buttons = new bool[ButtonCount];
    private readonly bool[] buttonsWere = new bool[ButtonCount];
    private readonly bool[] nextButtons = new bool[ButtonCount];
    private readonly bool[] mouse = new bool[MouseCount];
    private readonly bool[] mouseWas = new bool[MouseCount];
    private readonly bool[] nextMouse = new bool[MouseCount];
    private readonly bool[] mousePressedSince = new bool[MouseCount];
    private bool nextPointerHeld;
    private bool pointerPressedSince;
    private Vector2 nextPointer;
    private Vector2 previousPointer;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>The mouse's secondary (right) button is down.</summary>
    public bool SecondaryHeld => mouse[(int)MouseButton.Right];

    /// <summary>A key, pad button or mouse button went down this frame (sticks and scrolling do not count).</summary>
    public bool AnyPressed { get; private set; }

    public float ScrollDelta { get; private set; }

    public bool GamepadConnected { get; set; }

    /// <summary>The mouse or touch until a key, pad button or stick is used; back to it on the next click or scroll.</summary>
    public InputDevice LastUsed { get; private set; }

    private float nextScroll;

    // ---- feeding (backend or test, between frames) ----

    public void SetPointer(Vector2 position) => nextPointer = position;

    public void SetPointerHeld(bool held)
    {
        if (held && !nextPointerHeld)
            pointerPressedSince = true;
        nextPointerHeld = held;
    }

    public void SetSecondaryHeld(bool held) => SetMouseButtonHeld(MouseButton.Right, held);

    public void SetKeyHeld(Key key, bool held)
    {
        if (held && !nextKeyHeld[(int)key])
            keyPressedSince[(int)key] = true;
        nextKeyHeld[(int)key] = held;
    }

    public void SetMouseButtonHeld(MouseButton button, bool held)
    {
        if (held && !nextMouse[(int)button])
            mousePressedSince[(int)button] = true;
        nextMouse[(int)button] = held;
    }

    public void AddScroll(float delta) => nextScroll += delta;

    public void SetAxis(GamepadAxis axis, float value) => axes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void SetButtonHeld(GamepadButton button, bool held) => nextButtons[(int)button] = held;

    /// <summary>Releases everything (focus lost).</summary>
    public void ReleaseAll()
    {
        Array.Clear(nextKeyHeld);
        Array.Clear(nextButtons);
        Array.Clear(nextMouse);
        nextPointerHeld = false;
        Array.Clear(axes);
    }

    // ---- reading (game code) ----

    public bool GetKey(Key key) => keyHeld[(int)key];

    public bool GetKeyDown(Key key) => keyHeld[(int)key] && !keyWasHeld[(int)key];

    public bool GetKeyUp(Key key) => !keyHeld[(int)key] && keyWasHeld[(int)key];

    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    public bool GetButton(GamepadButton button) => buttons[(int)button];

    public bool GetButtonDown(GamepadButton button) => buttons[(int)button] && !buttonsWere[(int)button];

    public bool GetMouseButton(MouseButton button) => mouse[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => mouse[(int)button] && !mouseWas[(int)button];

    /// <summary>The first key, pad button or mouse button that went down this frame, or <see cref="InputBinding.None"/>.</summary>
    public InputBinding FirstDown()
    {
        for (var i = 1; i < KeyCount; i++)
            if (keyHeld[i] && !keyWasHeld[i])
                return InputBinding.Of((Key)i);
        for (var i = 0; i < ButtonCount; i++)
            if (buttons[i] && !buttonsWere[i])
                return InputBinding.Of((GamepadButton)i);
        for (var i = 0; i < MouseCount; i++)
            if (mouse[i] && !mouseWas[i])
                return InputBinding.Of((MouseButton)i);
        return InputBinding.None;
    }

    /// <summary>Applies what was fed since the last frame. A press and release between two frames still shows as a one-frame press.</summary>
    internal void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            keyWasHeld[i] = keyHeld[i];
            // A tap shorter than a frame is held for this one frame, released the next.
            keyHeld[i] = nextKeyHeld[i] || (keyPressedSince[i] && !keyWasHeld[i]);
            keyPressedSince[i] = false;
        }
        Array.Copy(buttons, buttonsWere, ButtonCount);
        Array.Copy(nextButtons, buttons, ButtonCount);
        for (var i = 0; i < MouseCount; i++)
        {
            mouseWas[i] = mouse[i];
            mouse[i] = nextMouse[i] || (mousePressedSince[i] && !mouseWas[i]);
            mousePressedSince[i] = false;
        }

        var wasHeld = PointerHeld;
        var held = nextPointerHeld || (pointerPressedSince && !wasHeld);
        pointerPressedSince = false;
        PointerDown = held && !wasHeld;
        PointerUp = !held && wasHeld;
        PointerHeld = held;
        AnyPressed = PointerDown || AnyEdge(mouse, mouseWas) || AnyEdge(keyHeld, keyWasHeld) || AnyEdge(buttons, buttonsWere);
        previousPointer = PointerPosition;
        PointerPosition = nextPointer;
        PointerDelta = PointerPosition - previousPointer;
        ScrollDelta = nextScroll;
        nextScroll = 0f;
        NoteDevice();
    }

    private static bool AnyEdge(bool[] now, bool[] before)
    {
        for (var i = 0; i < now.Length; i++)
            if (now[i] && !before[i])
                return true;
        return false;
    }

    private void NoteDevice()
    {
        if (PointerDown || ScrollDelta != 0f || AnyEdge(mouse, mouseWas))
        {
            LastUsed = InputDevice.Pointer;
            return;
        }

        if (AnyEdge(keyHeld, keyWasHeld) || AnyEdge(buttons, buttonsWere))
        {
            LastUsed = InputDevice.Keys;
            return;
        }

        // A stick pushed well past its rest counts; a drifting one does not.
        foreach (var axis in axes)
        {
            if (MathF.Abs(axis) > 0.5f)
            {
                LastUsed = InputDevice.Keys;
                return;
            }
        }
    }
}
