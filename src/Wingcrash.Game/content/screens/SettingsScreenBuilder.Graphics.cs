namespace Wingcrash.Game.Content.Screens;

/// <summary>The graphics page's rows.</summary>
internal static partial class SettingsScreenBuilder
{
    private static readonly SettingsLine[] GraphicsRows = [];
}
