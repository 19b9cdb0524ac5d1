using System.Diagnostics.CodeAnalysis;

namespace Wingcrash.Engine.Input;

/// <summary>
/// One key, gamepad button or mouse button an action listens to (or none). Its text form, kept in the settings
/// store, is "key:W", "pad:South", "mouse:Right" or "none".
/// </summary>
public readonly record struct InputBinding(InputBindingKind Kind, int Code)
{
    public static readonly InputBinding None = default;

    public static InputBinding Of(Key key) => key == Key.None ? None : new(InputBindingKind.Key, (int)key);

    public static InputBinding Of(GamepadButton button) => new(InputBindingKind.Button, (int)button);

    public static InputBinding Of(MouseButton button) => new(InputBindingKind.Mouse, (int)button);

    public bool IsNone => Kind == InputBindingKind.None;

    /// <summary>Held this frame.</summary>
    public bool Held(InputState input) => Kind switch
    {
        InputBindingKind.Key => input.GetKey((Key)Code),
        InputBindingKind.Button => input.GetButton((GamepadButton)Code),
        InputBindingKind.Mouse => input.GetMouseButton((MouseButton)Code),
        _ => false,
    };

    /// <summary>Went down this frame.</summary>
    public bool Down(InputState input) => Kind switch
    {
        InputBindingKind.Key => input.GetKeyDown((Key)Code),
        InputBindingKind.Button => input.GetButtonDown((GamepadButton)Code),
        InputBindingKind.Mouse => input.GetMouseButtonDown((MouseButton)Code),
        _ => false,
    };

    public override string ToString() => Kind switch
    {
        InputBindingKind.Key => "key:" + (Key)Code,
        InputBindingKind.Button => "pad:" + (GamepadButton)Code,
        InputBindingKind.Mouse => "mouse:" + (MouseButton)Code,
        _ => "none",
    };

    /// <summary>Reads the text form; names are the enums' own, case-insensitive. False for anything else.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out InputBinding? binding)
    {
        binding = null;
        if (text is null)
            return false;
        if (text.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            binding = None;
            return true;
        }

        var colon = text.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
            return false;
        var kind = text[..colon].ToLowerInvariant();
        var name = text[(colon + 1)..];
        // Enum.TryParse also takes numbers and "A,B" (the two or-ed together): a stored binding names one key.
        if (name.Length == 0 || !char.IsLetter(name[0]) || !name.All(char.IsAsciiLetterOrDigit))
            return false;
        binding = kind switch
        {
            "key" when Enum.TryParse<Key>(name, true, out var k) && k != Key.None => Of(k),
            "pad" when Enum.TryParse<GamepadButton>(name, true, out var b) => Of(b),
            "mouse" when Enum.TryParse<MouseButton>(name, true, out var m) => Of(m),
            _ => null,
        };
        return binding is not null;
    }
}
