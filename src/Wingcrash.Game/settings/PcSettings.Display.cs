using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Input;

namespace Wingcrash.Game.Settings;

/// <summary>The window: its mode, its size and the UI's scale. The game asks; the desktop backend puts the window right.</summary>
public sealed partial class PcSettings
{
    public static PcSetting WindowMode => Display.WindowMode;

    public static PcSetting Resolution => Display.Resolution;

    public static PcSetting UiScale => Display.UiScale;

    /// <summary>F11 or Alt+Enter: borderless fullscreen from a window, and back to the window from either fullscreen.</summary>
    public void HandleWindowKeys()
    {
        var alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        if (!Input.GetKeyDown(Key.F11) && !(alt && Input.GetKeyDown(Key.Enter)))
            return;
        var windowed = (int)this[WindowMode] == (int)Engine.Hosting.WindowMode.Windowed;
        Set(WindowMode, (float)(windowed ? Engine.Hosting.WindowMode.Borderless : Engine.Hosting.WindowMode.Windowed));
    }

    /// <summary>Puts the window settings into effect alone (the splash does, so the window is right from the first screen).</summary>
    public void ApplyWindow()
    {
        ApplyDisplay(WindowMode);
        ApplyDisplay(Resolution);
        ApplyDisplay(UiScale);
    }

    private void ApplyDisplay(PcSetting setting)
    {
        if (setting == WindowMode)
        {
            Application.WindowMode = (WindowMode)(int)this[WindowMode];
        }
        else if (setting == Resolution)
        {
            var (w, h) = DisplaySize.Decode(this[Resolution]);
            Application.SetResolution(w, h);
        }
        else if (setting == UiScale)
        {
            Application.UiScale = this[UiScale];
        }
    }

    // A class of its own, so these exist before the list of all settings is made, whatever order the files are read in.
    private static class Display
    {
        public static readonly PcSetting WindowMode = new("pc.windowMode", false, 0f, 0f, 1f, 2f)
        {
            Words = v => (int)v switch { 1 => "BORDERLESS", 2 => "FULLSCREEN", _ => "WINDOWED" },
        };

        // 1280x720 is the size the window has always opened at.
        public static readonly PcSetting Resolution = new("pc.resolution", false, DisplaySize.Encode(1280, 720), [.. DisplaySize.Offered.Select(s => DisplaySize.Encode(s.Width, s.Height))])
        {
            Words = DisplaySize.Words,
            Offered = v => FitsMonitor(DisplaySize.Decode(v)),
        };

        // Smaller only: the menus and the flight HUD are laid out edge to edge on a 16:9 screen, and anything larger overlaps.
        public static readonly PcSetting UiScale = new("pc.uiScale", true, 1f, 0.7f, 0.8f, 0.9f, 1f);

        private static bool FitsMonitor((int Width, int Height) size)
        {
            var device = World.Current.Device;
            return device.MonitorWidth <= 0 || (size.Width <= device.MonitorWidth && size.Height <= device.MonitorHeight);
        }
    }
}
