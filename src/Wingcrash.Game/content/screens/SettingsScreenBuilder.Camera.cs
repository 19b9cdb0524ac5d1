/*
 * Lists the camera page's rows from top to bottom, each tying a setting to its caption and to the
 * name its row and buttons are built from.
 */
using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Content.Screens;

/// <summary>The camera page's rows.</summary>
internal static partial class SettingsScreenBuilder
{
    private static readonly SettingsLine[] CameraRows =
    [
        new(PcSettings.CameraView, "Camera view (<cameraView>)", "CameraView"),
        new(PcSettings.FieldOfView, "Field of view", "FieldOfView"),
        new(PcSettings.CameraShake, "Camera shake", "CameraShake"),
        new(PcSettings.ImpactReplay, "Replay of the final hit", "ImpactReplay"),
    ];
}
