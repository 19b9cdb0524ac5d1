using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Content.Screens;

/// <summary>The display page's rows: the window, the frame rate and what the game does when it loses the focus.</summary>
internal static partial class SettingsScreenBuilder
{
    private static readonly SettingsLine[] DisplayRows =
    [
        new(PcSettings.WindowMode, "Window (F11)", "WindowMode"),
        new(PcSettings.Resolution, "Resolution", "Resolution"),
        new(PcSettings.UiScale, "UI scale", "UiScale"),
        new(PcSettings.FrameRate, "Frame rate cap", "FrameRate"),
        new(PcSettings.VSync, "Vertical sync", "VSync"),
        new(PcSettings.FrameTime, "Frame time readout", "FrameTime"),
        new(PcSettings.PauseOnFocusLoss, "Pause when unfocused", "PauseOnFocusLoss"),
    ];
}
