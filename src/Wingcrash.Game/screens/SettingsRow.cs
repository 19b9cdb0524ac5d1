using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Game.Screens;

/// <summary>One row of the settings screen as the keys see it: its panel (ringed while focused) and its buttons.</summary>
public sealed class SettingsRow(string name, Image panel, SettingsRowKind kind, IReadOnlyList<Button> buttons)
{
    public string Name { get; } = name;

    public Image Panel { get; } = panel;

    public SettingsRowKind Kind { get; } = kind;

    /// <summary>Left to right: a stepper's down and up arrows, a switch's one button, or the row's own buttons.</summary>
    public IReadOnlyList<Button> Buttons { get; } = buttons;
}
