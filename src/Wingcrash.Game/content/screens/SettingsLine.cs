using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Content.Screens;

/// <summary>
/// One row of a settings page: a setting (arrows, or one switch for an on/off setting) or, with
/// <see cref="Build"/>, buttons of the row's own, made on the row's panel and walked by Left and Right.
/// </summary>
internal sealed record SettingsLine(string Name, string Caption, PcSetting? Setting, Func<Transform, SettingsScreen, Button[]>? Build)
{
    /// <summary>A setting's row; its buttons are named <paramref name="name"/> + "Down"/"Up", or + "Switch".</summary>
    public SettingsLine(PcSetting setting, string caption, string name)
        : this(name, caption, setting, null)
    {
    }

    /// <summary>A row of buttons <paramref name="build"/> puts on the row's panel (right of the caption).</summary>
    public SettingsLine(string name, string caption, Func<Transform, SettingsScreen, Button[]> build)
        : this(name, caption, null, build)
    {
    }
}
