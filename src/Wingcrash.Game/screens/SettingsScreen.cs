using System.Globalization;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Screens;

/// <summary>
/// The full settings screen over the main menu or the pause screen: a page per group of settings (tabs down the
/// left), one row per setting, each change stored and applied at once. Escape or Back closes it and hands the
/// keys back to the screen below.
/// </summary>
public sealed partial class SettingsScreen : Behaviour
{
    public const string PrefabPath = "GameUI/Settings";

    /// <summary>The value label of each setting's row, refreshed after every change.</summary>
    public readonly Dictionary<PcSetting, Label> values = [];

    private int shownVersion = -1;

    /// <summary>Called once the screen is gone (the main menu shows its logo again).</summary>
    public Action? closed;

    /// <summary>The current world's open settings screen: kept in the world's state, as the flight keys ask every frame.</summary>
    public static SettingsScreen? Open => World.Current.State<ScreenState>().Screen is { } shown && shown.IsAlive() ? shown : null;

    /// <summary>True while the screen is up and on the frame it closed (its Escape must not reach the screen below).</summary>
    public static bool HasKeys => Open is not null || World.Current.State<ScreenState>().ClosedFrame == Time.FrameCount;

    public static SettingsScreen Show(Action? whenClosed = null)
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        var screen = Open ?? Instantiate(Engine.Scenes.Resources.Load(PrefabPath)).GetComponent<SettingsScreen>()!;
        screen.closed = whenClosed;
        return screen;
    }

    protected override void OnEnable()
    {
        GameObject.World.State<ScreenState>().Screen = this;
        // The main menu's own sliders write the volume keys too: start from what the store holds now.
        PcSettings.Current.Reload();
        Refresh();
        if (pages.Count > 0)
            ShowPage(0);
    }

    protected override void OnDisable()
    {
        var state = GameObject.World.State<ScreenState>();
        if (state.Screen == this)
            state.Screen = null;
    }

    public void Change(PcSetting setting, int by)
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        PcSettings.Current.Step(setting, by);
        Refresh();
    }

    public void Close()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        Destroy(GameObject);
        GameObject.World.State<ScreenState>().ClosedFrame = Time.FrameCount;
        closed?.Invoke();
    }

    private void Refresh()
    {
        var settings = PcSettings.Current;
        shownVersion = settings.Version;
        foreach (var (setting, label) in values)
        {
            label.Text = Describe(setting, settings[setting]);
            // A switch is green while on, so a page of them reads at a glance.
            if (IsSwitch(setting) && label.Transform.Parent?.GetComponent<Image>() is { } face)
                face.Color = settings.IsOn(setting) ? Palette.Green : Palette.Muted;
        }
    }

    /// <summary>An on/off setting, shown as one switch.</summary>
    public static bool IsSwitch(PcSetting setting) => setting.Steps.Count == 2 && !setting.IsFloat;

    /// <summary>How a value reads on its row.</summary>
    public static string Describe(PcSetting setting, float value)
    {
        var c = CultureInfo.InvariantCulture;
        if (setting.Words is { } words)
            return words(value);
        if (IsSwitch(setting))
            return value >= 0.5f ? "ON" : "OFF";
        if (setting == PcSettings.FrameRate)
            return value == 0f ? "UNCAPPED" : ((int)value).ToString(c) + " FPS";
        if (setting == PcSettings.CameraView)
            return value switch { CameraViews.Cockpit => "COCKPIT", CameraViews.FarChase => "FAR CHASE", _ => "CHASE" };
        if (setting == PcSettings.FieldOfView)
            return ((int)value).ToString(c) + "°";
        if (setting == PcSettings.Sensitivity)
            return value.ToString("0.00", c) + "x";
        return MathF.Round(value * 100f).ToString(c) + "%";
    }

    /// <summary>This world's open settings screen and the frame it last closed on.</summary>
    private sealed class ScreenState
    {
        public SettingsScreen? Screen { get; set; }

        public int ClosedFrame { get; set; } = -1;
    }
}
