namespace Wingcrash.Game.Content.Screens;

/// <summary>The key bindings page's rows.</summary>
internal static partial class SettingsScreenBuilder
{
    private static readonly SettingsLine[] KeyBindingRows = [];
}
