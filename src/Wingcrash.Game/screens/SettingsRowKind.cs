namespace Wingcrash.Game.Screens;

/// <summary>How a settings row answers the keys: Left and Right step it, flip it, or move between its buttons.</summary>
public enum SettingsRowKind
{
    /// <summary>Two arrows, down then up: Left and Right press them, Enter presses up.</summary>
    Stepper,

    /// <summary>One switch: Left, Right and Enter all flip it.</summary>
    Switch,

    /// <summary>Buttons of its own (a key binding's keyboard and pad buttons): Left and Right pick one, Enter presses it.</summary>
    Buttons,
}
