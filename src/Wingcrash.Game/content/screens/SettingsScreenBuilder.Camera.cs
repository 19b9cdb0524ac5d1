using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Content.Screens;

/// <summary>The camera page's rows.</summary>
internal static partial class SettingsScreenBuilder
{
    private static readonly SettingsLine[] CameraRows =
    [
        new(PcSettings.CameraView, "Camera view (C)", "CameraView"),
    ];
}
