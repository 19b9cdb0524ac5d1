namespace Wingcrash.Game.Controls;

/// <summary>The three bindings of an action: two keyboard (or mouse) slots and one gamepad button.</summary>
public enum BindingSlot
{
    Key,
    AltKey,
    Pad,
}
