using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Content.Screens;

/// <summary>The graphics page's rows: what the picture costs to draw.</summary>
internal static partial class SettingsScreenBuilder
{
    private static readonly SettingsLine[] GraphicsRows =
    [
        new(PcSettings.DrawDistance, "Draw distance", "DrawDistance"),
        new(PcSettings.Detail, "Scenery detail", "Detail"),
        new(PcSettings.Particles, "Smoke and fire", "Particles"),
        new(PcSettings.Traffic, "Traffic", "Traffic"),
    ];
}
