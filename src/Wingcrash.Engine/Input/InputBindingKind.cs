namespace Wingcrash.Engine.Input;

/// <summary>What an <see cref="InputBinding"/> listens to.</summary>
public enum InputBindingKind
{
    None,
    Key,
    Button,
    Mouse,
}
