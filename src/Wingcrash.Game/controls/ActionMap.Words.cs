using System.Text.RegularExpressions;
using Wingcrash.Engine.Input;

namespace Wingcrash.Game.Controls;

public sealed partial class ActionMap
{
    /// <summary>
    /// <paramref name="text"/> with each "&lt;action&gt;" replaced by the name of its first binding for the keyboard
    /// (or, with <paramref name="gamepad"/>, the pad) and each "&lt;action*&gt;" by both key bindings: "R (or PageUp)".
    /// An all-capitals text gets its names in capitals.
    /// </summary>
    public string Fill(string text, bool gamepad)
    {
        if (text.IndexOf('<', StringComparison.Ordinal) < 0)
            return text;
        var plain = Placeholder().Replace(text, "");
        var capitals = plain == plain.ToUpperInvariant();
        return Placeholder().Replace(text, m =>
        {
            if (!TryParseName(m.Groups[1].Value, out var action))
                return m.Value;
            var words = gamepad ? PadWords(action) : KeyWords(action, m.Groups[2].Success);
            return capitals ? words.ToUpperInvariant() : words;
        });
    }

    /// <summary>The action named as in templates and the store ("pitchUp"), case-insensitive.</summary>
    public static bool TryParseName(string name, out GameAction action) =>
        Enum.TryParse(name, true, out action) && char.IsLetter(name[0]) && Enum.IsDefined(action);

    /// <summary>The names in "&lt;...&gt;" that are not actions (for checking content at load).</summary>
    public static IEnumerable<string> UnknownNames(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[1].Value).Where(n => !TryParseName(n, out _));

    /// <summary>How a binding reads to the player: "W", "Up arrow", "Left Shift", "B" (a pad's east button), "Right mouse".</summary>
    public static string Name(InputBinding binding) => binding.Kind switch
    {
        InputBindingKind.Key => KeyName((Key)binding.Code),
        InputBindingKind.Button => PadName((GamepadButton)binding.Code),
        InputBindingKind.Mouse => (MouseButton)binding.Code == MouseButton.Right ? "Right mouse" : "Middle mouse",
        _ => "unbound",
    };

    private string KeyWords(GameAction action, bool both)
    {
        InputBinding first = this[action, BindingSlot.Key], second = this[action, BindingSlot.AltKey];
        if (first.IsNone)
            (first, second) = (second, InputBinding.None);
        return both && !second.IsNone ? $"{Name(first)} (or {Name(second)})" : Name(first);
    }

    private string PadWords(GameAction action) => Name(this[action, BindingSlot.Pad]);

    private static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Left or Key.Right or Key.Up or Key.Down => key + " arrow",
        Key.Escape => "Esc",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        _ => key.ToString(),
    };

    // Named as on the most common pads' faces.
    private static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.Select => "Back",
        GamepadButton.DpadUp => "D-pad up",
        GamepadButton.DpadDown => "D-pad down",
        GamepadButton.DpadLeft => "D-pad left",
        GamepadButton.DpadRight => "D-pad right",
        _ => button.ToString(),
    };

    [GeneratedRegex(@"<(\w+)(\*)?>")]
    private static partial Regex Placeholder();
}
