using Wingcrash.Engine.Input;

namespace Wingcrash.Game.Controls;

/// <summary>The bindings every action starts with and goes back to on a reset.</summary>
internal static class ActionDefaults
{
    public const int Count = (int)GameAction.MenuRight + 1;
    public const int Slots = (int)BindingSlot.Pad + 1;

    /// <summary>The first action of the menus' group; those before it are flight actions.</summary>
    public const GameAction FirstMenuAction = GameAction.MenuConfirm;

    private static readonly InputBinding[] Table = Build();

    public static InputBinding Of(GameAction action, BindingSlot slot) => Table[((int)action * Slots) + (int)slot];

    public static bool IsMenu(GameAction action) => action >= FirstMenuAction;

    private static InputBinding[] Build()
    {
        var t = new InputBinding[Count * Slots];
        void Set(GameAction a, Key key, Key alt = Key.None, GamepadButton? pad = null)
        {
            t[(int)a * Slots] = InputBinding.Of(key);
            t[((int)a * Slots) + 1] = InputBinding.Of(alt);
            t[((int)a * Slots) + 2] = pad is { } p ? InputBinding.Of(p) : InputBinding.None;
        }

        // The stick and the throttle also answer the pad's sticks and triggers, which are not rebound.
        Set(GameAction.PitchUp, Key.Up, Key.W);
        Set(GameAction.PitchDown, Key.Down, Key.S);
        Set(GameAction.RollLeft, Key.Left, Key.A);
        Set(GameAction.RollRight, Key.Right, Key.D);
        Set(GameAction.ThrottleUp, Key.R, Key.PageUp);
        Set(GameAction.ThrottleDown, Key.F, Key.PageDown);
        Set(GameAction.Brake, Key.B, Key.Space, GamepadButton.East);
        Set(GameAction.Turbo, Key.LeftShift);
        Set(GameAction.Fire, Key.LeftControl, Key.RightControl, GamepadButton.West);
        Set(GameAction.CameraView, Key.C, pad: GamepadButton.North);
        Set(GameAction.FreeLook, Key.None);
        // Free look's default is the right mouse button, which no key stands for.
        t[(int)GameAction.FreeLook * Slots] = InputBinding.Of(MouseButton.Right);
        Set(GameAction.Pause, Key.Escape, pad: GamepadButton.Start);
        Set(GameAction.MenuConfirm, Key.Enter, Key.Space, GamepadButton.South);
        Set(GameAction.MenuBack, Key.Escape, pad: GamepadButton.East);
        Set(GameAction.MenuUp, Key.Up, pad: GamepadButton.DpadUp);
        Set(GameAction.MenuDown, Key.Down, pad: GamepadButton.DpadDown);
        Set(GameAction.MenuLeft, Key.Left, pad: GamepadButton.DpadLeft);
        Set(GameAction.MenuRight, Key.Right, pad: GamepadButton.DpadRight);
        return t;
    }
}
