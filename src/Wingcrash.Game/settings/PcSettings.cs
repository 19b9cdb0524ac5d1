using System.Runtime.CompilerServices;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Settings;

/// <summary>
/// The desktop player's settings, read once from the store (bad values fall back, logged once) and kept here so
/// the stick and the frame loop read plain fields every frame. Every change writes the store and takes effect at once.
/// </summary>
public sealed partial class PcSettings
{
    public static readonly PcSetting InvertPitch = PcSetting.Switch(Joystick.InvertPitchKey, false);
    public static readonly PcSetting Sensitivity = new("pc.stickSensitivity", true, 1f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f);
    public static readonly PcSetting DeadZone = new("pc.stickDeadZone", true, 0.15f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f);
    // 0 is uncapped; the phone's 30 was a battery choice, a desktop runs at 60 unless told.
    public static readonly PcSetting FrameRate = new("pc.frameRateCap", false, 60f, 30f, 60f, 120f, 0f);
    public static readonly PcSetting VSync = PcSetting.Switch("pc.vsync", false);
    public static readonly PcSetting FrameTime = PcSetting.Switch("pc.frameTimeReadout", false);
    // Off unless chosen: a second monitor's player may watch a flight while working in another window.
    public static readonly PcSetting PauseOnFocusLoss = PcSetting.Switch("pc.pauseOnFocusLoss", false);
    public static readonly PcSetting CameraView = new("pc.cameraView", false, CameraViews.Chase, CameraViews.Chase, CameraViews.Cockpit, CameraViews.FarChase);
    public static readonly PcSetting Music = new(K.Sound, true, 1f, 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f);
    public static readonly PcSetting Effects = new(K.Music, true, 1f, 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f);

    // Made on first use, after every part's settings exist: the order static fields in other files start in is not defined.
    private static PcSetting[]? all;

    public static PcSetting[] All => all ??= [Music, Effects, InvertPitch, Sensitivity, DeadZone, FrameRate, VSync, FrameTime, PauseOnFocusLoss, CameraView, FieldOfView, CameraShake, ImpactReplay, WindowMode, Resolution, UiScale, DrawDistance, Detail, Particles, Traffic, MouseFlight];

    private static readonly ConditionalWeakTable<World, PcSettings> Loaded = [];

    private readonly ISettingsStore store;
    private readonly float[] values;

    private PcSettings(ISettingsStore store)
    {
        this.store = store;
        values = new float[All.Length];
        Reload();
    }

    /// <summary>The current world's settings, read from its store the first time they are asked for.</summary>
    public static PcSettings Current
    {
        get
        {
            var world = World.Current;
            return Loaded.GetValue(world, w => new PcSettings(w.Store));
        }
    }

    /// <summary>Reads every value again (the menu's own volume sliders write two of the keys too).</summary>
    public void Reload()
    {
        for (var i = 0; i < All.Length; i++)
            values[i] = All[i].Read(store);
    }

    public float this[PcSetting setting] => values[Array.IndexOf(All, setting)];

    public bool IsOn(PcSetting setting) => this[setting] >= 0.5f;

    /// <summary>Stores and applies a new value at once.</summary>
    public void Set(PcSetting setting, float value)
    {
        setting.Write(store, value);
        values[Array.IndexOf(All, setting)] = value;
        Version++;
        Apply(setting);
    }

    /// <summary>Counts the changes made, so a screen showing the values knows when to show them again (F11 changes one too).</summary>
    public int Version { get; private set; }

    public void Step(PcSetting setting, int by) => Set(setting, setting.Step(this[setting], by));

    /// <summary>Puts every setting into effect (at the start of the game scene).</summary>
    public void ApplyAll()
    {
        foreach (var setting in All)
            Apply(setting);
    }

    private void Apply(PcSetting setting)
    {
        if (setting == FrameRate)
            Application.TargetFrameRate = (int)this[FrameRate];
        else if (setting == VSync)
            Application.VSyncCount = IsOn(VSync) ? 1 : 0;
        else if (setting == Music && SoundHandler.Instance?.bgSound is { } bg)
            bg.Volume = this[Music];
        else if (setting == Effects)
            AudioListener.Volume = this[Effects];
        ApplyDisplay(setting);
        ApplyGraphics(setting);
    }
}
