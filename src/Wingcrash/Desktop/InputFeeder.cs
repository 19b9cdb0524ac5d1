/*
 * Polls raylib's devices and writes what it finds into the world's input each time Feed is called.
 * Feed settles focus and cursor capture first, because both decide what may be copied: without
 * focus nothing further is read, and under capture the left button counts as released. Keys and
 * pad buttons run through static tables that pair engine names with raylib's, so supporting
 * another one means adding a pair.
 */
using Raylib_cs;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using GamepadAxis = Wingcrash.Engine.Input.GamepadAxis;
using GamepadButton = Wingcrash.Engine.Input.GamepadButton;
using MouseButton = Wingcrash.Engine.Input.MouseButton;

namespace Wingcrash.Desktop;

/// <summary>Copies raylib's mouse, keyboard, gamepad and focus state into the world's input between frames.</summary>
internal sealed class InputFeeder
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();

    /// <summary>
    /// Face buttons are paired by their place on the pad, such as South with the lower one, so the
    /// letters printed on a controller do not matter.
    /// </summary>
    private static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] Buttons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// Stick deflection below this counts as zero; the triggers do not use it.
    /// </summary>
    private const float DeadZone = 0.12f;
    /// <summary>
    /// The cursor state last handed to raylib; it also mutes left clicks in Feed.
    /// </summary>
    private bool captured;

    public void Feed(World world)
    {
        var input = world.Input;
        var focused = Raylib.IsWindowFocused();
        // Reported before the early return below, so the world hears of lost focus as well as
        // regained focus.
        world.SetFocus(focused);
        // Losing focus releases the cursor even if the game still wants it. This runs before the
        // mouse is read, so the click tests below use this frame's state.
        Capture(focused && world.Application.CursorCaptured);
        if (!focused)
            return;
        input.SetPointer(Raylib.GetMousePosition());
        // A captured cursor is hidden and steers: its clicks would land on whatever it passed over unseen.
        if (Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left) && !captured)
            input.SetPointerHeld(true);
        // Writes the current level after the press above. Should raylib report a press for a
        // button that is already up, the input receives held and then released instead of nothing.
        input.SetPointerHeld(Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left) && !captured);
        Mouse(input, MouseButton.Right, Raylib_cs.MouseButton.Right);
        Mouse(input, MouseButton.Middle, Raylib_cs.MouseButton.Middle);
        input.AddScroll(Raylib.GetMouseWheelMove());
        foreach (var (key, rk) in Keys)
        {
            if (Raylib.IsKeyPressed(rk))
                input.SetKeyHeld(key, true);
            // Same order as for the mouse: the press first, the level last, so the level is what
            // stays set.
            input.SetKeyHeld(key, Raylib.IsKeyDown(rk));
        }
        FeedGamepad(input);
    }

    private static void Mouse(InputState input, MouseButton button, Raylib_cs.MouseButton raylib)
    {
        if (Raylib.IsMouseButtonPressed(raylib))
            input.SetMouseButtonHeld(button, true);
        input.SetMouseButtonHeld(button, Raylib.IsMouseButtonDown(raylib));
    }

    /// <summary>
    /// Calls raylib just when the wanted state changes, so Feed can ask on every pass.
    /// </summary>
    private void Capture(bool wanted)
    {
        if (wanted == captured)
            return;
        captured = wanted;
        if (wanted)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }

    private static void FeedGamepad(InputState input)
    {
        const int pad = 0;
        input.GamepadConnected = Raylib.IsGamepadAvailable(pad);
        if (!input.GamepadConnected)
            return;
        // Cuts without rescaling: 0.10 becomes 0, while 0.12 passes as 0.12, so the output jumps
        // at the edge of the zone. Each axis is cut on its own, so a diagonal push can lose its
        // weaker part.
        static float Stick(float v) => MathF.Abs(v) < DeadZone ? 0f : v;
        input.SetAxis(GamepadAxis.LeftX, Stick(Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX)));
        input.SetAxis(GamepadAxis.LeftY, Stick(Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY)));
        input.SetAxis(GamepadAxis.RightX, Stick(Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightX)));
        input.SetAxis(GamepadAxis.RightY, Stick(Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightY)));
        // Raylib reports triggers in -1 (released) .. 1 (pressed).
        input.SetAxis(GamepadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        // The shift and halving map -1 to 0, 0 to 0.5 and 1 to 1.
        input.SetAxis(GamepadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f);
        foreach (var (b, rb) in Buttons)
            input.SetButtonHeld(b, Raylib.IsGamepadButtonDown(pad, rb));
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Counting by offset needs both enums to list the letters in one unbroken run: Key.C lies
        // 2 after Key.A and so maps to KeyboardKey.A + 2. The digit and function key loops rely on
        // the same rule.
        for (var k = Key.A; k <= Key.Z; k++)
            map.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
            map.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++)
            map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        // These keys share no common run in the two enums, so they are paired one by one. A key
        // absent from the map is not fed here.
        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        ]);
        return [.. map];
    }
}
