using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Content.Screens;

/// <summary>The pages in tab order. Each group's rows live in its own file beside this one; a page without rows has no tab.</summary>
internal static partial class SettingsScreenBuilder
{
    private static SettingsTab[] Pages =>
    [
        new("Audio", "AUDIO", "sound", AudioRows),
        new("Controls", "CONTROLS", "plane", ControlRows),
        new("KeyBindings", "KEY BINDINGS", "games", KeyBindingRows),
        new("Camera", "CAMERA", "video", CameraRows),
        new("Display", "DISPLAY", "monitor", DisplayRows),
        new("Graphics", "GRAPHICS", "altitude", GraphicsRows),
    ];

    private static readonly SettingsLine[] AudioRows =
    [
        new(PcSettings.Music, "Music", "Music"),
        new(PcSettings.Effects, "Effects", "Effects"),
    ];

    private static readonly SettingsLine[] ControlRows =
    [
        new(PcSettings.InvertPitch, "Invert pitch", "InvertPitch"),
        new(PcSettings.Sensitivity, "Stick sensitivity", "Sensitivity"),
        new(PcSettings.DeadZone, "Stick dead zone", "DeadZone"),
        new(PcSettings.MouseFlight, "Mouse flight", "MouseFlight"),
    ];
}
