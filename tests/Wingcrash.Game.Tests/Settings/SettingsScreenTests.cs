/*
 * Tests the settings from the stored value to its effect: one press on the screen, values already
 * stored at the start, bad stored values, and the way the screen closes over the menu or a flight.
 * Most tests start at the main menu or in a flight, change a setting by click, by seed or through
 * PcSettings.Current, and then read the part of the game that uses it. That state is reached
 * through statics such as SettingsScreen.Open and GameManager.Instance, so the game must be built
 * before they are read. Seeds go in before the start, because that is when stored values are read
 * and checked.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Settings;
using Wingcrash.Game.Tests.Flight;
using Wingcrash.Game.Tests.Screens;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Settings;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Each row's page and button, the key it writes, the value one press stores, what the game then uses, and the
    /// value that should be in use.
    /// </summary>
    public static TheoryData<string, string, string, float, Func<Engine.Core.World, float>, float> OnePress => new()
    {
        { "Audio", "MusicDown", K.Sound, 0.9f, _ => SoundHandler.Instance!.bgSound!.Volume, 0.9f },
        { "Audio", "EffectsDown", K.Music, 0.9f, _ => AudioListener.Volume, 0.9f },
        { "Controls", "InvertPitchSwitch", Joystick.InvertPitchKey, 1f, _ => PcSettings.Current[PcSettings.InvertPitch], 1f },
        { "Controls", "SensitivityUp", PcSettings.Sensitivity.Key, 1.25f, _ => PcSettings.Current[PcSettings.Sensitivity], 1.25f },
        { "Controls", "DeadZoneDown", PcSettings.DeadZone.Key, 0.1f, _ => PcSettings.Current[PcSettings.DeadZone], 0.1f },
        { "Controls", "MouseFlightSwitch", PcSettings.MouseFlight.Key, 1f, _ => PcSettings.Current[PcSettings.MouseFlight], 1f },
        { "Display", "WindowModeUp", PcSettings.WindowMode.Key, 1f, g => (float)g.Application.WindowMode, (float)WindowMode.Borderless },
        { "Display", "ResolutionUp", PcSettings.Resolution.Key, 13660768f, g => g.Application.WindowWidth + (g.Application.WindowHeight / 10000f), 1366.0768f },
        { "Display", "UiScaleDown", PcSettings.UiScale.Key, 0.9f, g => SettingsScreen.Open!.GetComponent<Engine.UI.Canvas>()!.ScaleFactor * 1920f / g.Device.ScreenWidth, 0.9f },
        { "Display", "FrameRateUp", PcSettings.FrameRate.Key, 120f, g => g.Application.TargetFrameRate, 120f },
        { "Display", "VSyncSwitch", PcSettings.VSync.Key, 1f, g => g.Application.VSyncCount, 1f },
        { "Display", "FrameTimeSwitch", PcSettings.FrameTime.Key, 1f, g => g.Find("FrameTimeReadout") is { } r && r.ActiveInHierarchy ? 1f : 0f, 1f },
        { "Display", "PauseOnFocusLossSwitch", PcSettings.PauseOnFocusLoss.Key, 1f, _ => PcSettings.Current[PcSettings.PauseOnFocusLoss], 1f },
        { "Graphics", "DrawDistanceDown", PcSettings.DrawDistance.Key, 0.8f, g => RenderWorld.Of(g).Quality.DrawDistance, 0.8f },
        { "Graphics", "DetailDown", PcSettings.Detail.Key, 1f, g => RenderWorld.Of(g).Quality.Detail, 0.75f },
        { "Graphics", "ParticlesDown", PcSettings.Particles.Key, 1f, g => RenderWorld.Of(g).Quality.Particles, 0.65f },
        { "Graphics", "TrafficDown", PcSettings.Traffic.Key, 2f, _ => PcSettings.Current.TrafficShare, 2f / 3f },
        { "Camera", "FieldOfViewUp", PcSettings.FieldOfView.Key, 65f, _ => ReferenceManager.Instance!.cineFreeLookCam!.FieldOfView, 65f },
        { "Camera", "CameraShakeSwitch", PcSettings.CameraShake.Key, 0f, _ => Engine.CameraRig.CameraBrain.Main!.Shake.Enabled ? 1f : 0f, 0f },
        { "Camera", "ImpactReplaySwitch", PcSettings.ImpactReplay.Key, 0f, _ => PcSettings.Current[PcSettings.ImpactReplay], 0f },
    };

    /// <summary>
    /// What is stored and what is used can differ: one press down on detail stores level 1, which
    /// the renderer uses as 0.75, and traffic level 2 becomes a share of two thirds. The resolution
    /// row folds both window sides into one number, 1366 + 768 / 10000 = 1366.0768, so a wrong
    /// width or height fails it. The interface scale row multiplies by 1920 over the screen width
    /// to take the window's size out of the canvas factor.
    /// </summary>
    [Theory]
    [MemberData(nameof(OnePress))]
    public void A_press_on_the_main_menus_settings_screen_stores_the_value_and_applies_it_at_once(string page, string button, string key, float stored, Func<Engine.Core.World, float> applied, float used)
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        game.Click("SettingsButton");
        game.Click("AllSettingsButton");
        Assert.NotNull(SettingsScreen.Open);

        game.Click(page + "Tab");
        game.Click(button);
        // The frame gives settings that take effect during an update the chance to do so before
        // the value in use is read.
        game.Host.Frame();

        var store = game.Store;
        // Settings are stored as either an int or a float, and the setting's own type picks the
        // getter. Single also fails the test if no setting, or more than one, has this key.
        var value = PcSettings.All.Single(s => s.Key == key).IsFloat ? store.GetFloat(key) : store.GetInt(key);
        Assert.Equal(stored, value, 3);
        Assert.Equal(used, applied(game.World), 3);
    }

    [Fact]
    public void Stored_values_are_in_effect_at_the_next_start()
    {
        // The seed runs on the store before the game starts, and nothing is pressed before the
        // first checks, so what they see can only come from loading. The values differ from the
        // defaults, or a setting that was never loaded could pass.
        var game = MenuSteps.AtMainMenu(5, 5, s =>
        {
            s.SetInt(PcSettings.FrameRate.Key, 0);
            s.SetInt(PcSettings.VSync.Key, 1);
            s.SetFloat(PcSettings.Sensitivity.Key, 1.5f);
            s.SetInt(Joystick.InvertPitchKey, 1);
            s.SetInt(PcSettings.FieldOfView.Key, 80);
            s.SetInt(PcSettings.CameraShake.Key, 0);
            s.SetInt(PcSettings.ImpactReplay.Key, 0);
            s.SetInt(PcSettings.WindowMode.Key, 2);
            s.SetInt(PcSettings.Resolution.Key, 19201080);
            s.SetFloat(PcSettings.UiScale.Key, 0.8f);
            s.SetFloat(PcSettings.DrawDistance.Key, 0.6f);
            s.SetInt(PcSettings.Detail.Key, 0);
            s.SetInt(PcSettings.Particles.Key, 0);
            s.SetInt(PcSettings.Traffic.Key, 0);
            s.SetInt(PcSettings.MouseFlight.Key, 1);
        });

        Assert.Equal(80f, ReferenceManager.Instance!.cineFreeLookCam!.FieldOfView);
        Assert.False(Engine.CameraRig.CameraBrain.Main!.Shake.Enabled);
        Assert.False(PcSettings.Current.IsOn(PcSettings.ImpactReplay));
        Assert.Equal(0, game.World.Application.TargetFrameRate);
        Assert.Equal(1, game.World.Application.VSyncCount);
        Assert.Equal(1.5f, PcSettings.Current[PcSettings.Sensitivity]);
        Assert.True(PcSettings.Current.IsOn(PcSettings.InvertPitch));
        var app = game.World.Application;
        // Mode 2 is fullscreen, and 19201080 decodes to 1920 x 1080. The chosen size must be kept
        // in fullscreen too.
        Assert.Equal((WindowMode.Fullscreen, 1920, 1080, 0.8f), (app.WindowMode, app.WindowWidth, app.WindowHeight, app.UiScale));
        var quality = RenderWorld.Of(game.World).Quality;
        // The lowest level of detail and particles still leaves a part, 0.5 and 0.35, whereas
        // traffic level 0 leaves no vehicles at all.
        Assert.Equal((0.6f, 0.5f, 0.35f), (quality.DrawDistance, quality.Detail, quality.Particles));
        Assert.Equal(0f, PcSettings.Current.TrafficShare);
        Assert.True(PcSettings.Current.IsOn(PcSettings.MouseFlight));
        game.Click("SettingsButton");
        game.Click("AllSettingsButton");
        game.Click("DisplayTab");
        Assert.Equal("UNCAPPED", SettingsScreen.Open!.values[PcSettings.FrameRate].Text);
        // Sensitivity belongs to the controls page, which has not been opened here. The labels of
        // all pages must therefore be filled when the screen opens, not when a tab is first shown;
        // the window mode read under the camera tab relies on the same.
        Assert.Equal("1.50x", SettingsScreen.Open.values[PcSettings.Sensitivity].Text);
        game.Click("CameraTab");
        Assert.Equal("80°", SettingsScreen.Open.values[PcSettings.FieldOfView].Text);
        Assert.Equal("OFF", SettingsScreen.Open.values[PcSettings.CameraShake].Text);
        Assert.Equal("OFF", SettingsScreen.Open.values[PcSettings.ImpactReplay].Text);
        Assert.Equal("FULLSCREEN", SettingsScreen.Open.values[PcSettings.WindowMode].Text);
        Assert.Equal("1920 x 1080", SettingsScreen.Open.values[PcSettings.Resolution].Text);
        Assert.Equal("OFF", SettingsScreen.Open.values[PcSettings.Traffic].Text);
    }

    /// <summary>
    /// The rows fail in one of two ways: the value has the wrong type, or it has the right type but
    /// is not among the setting's options. The type is checked strictly, so an int 1 is refused for
    /// sensitivity and a float 70 for the field of view, though the numbers themselves look
    /// reasonable. The last column is the part of the log message that tells the two apart.
    /// </summary>
    public static TheoryData<string, Action<ISettingsStore>, string> BadValues => new()
    {
        { PcSettings.FrameRate.Key, s => s.SetString(PcSettings.FrameRate.Key, "60"), "not an int" },
        { PcSettings.FrameRate.Key, s => s.SetInt(PcSettings.FrameRate.Key, 45), "stored value 45 is not one of" },
        { PcSettings.Sensitivity.Key, s => s.SetInt(PcSettings.Sensitivity.Key, 1), "not a float" },
        { PcSettings.Sensitivity.Key, s => s.SetFloat(PcSettings.Sensitivity.Key, 9f), "stored value 9 is not one of" },
        { PcSettings.DeadZone.Key, s => s.SetFloat(PcSettings.DeadZone.Key, -0.5f), "stored value -0.5 is not one of" },
        { PcSettings.VSync.Key, s => s.SetInt(PcSettings.VSync.Key, 2), "stored value 2 is not one of" },
        { Joystick.InvertPitchKey, s => s.SetFloat(Joystick.InvertPitchKey, 1f), "not an int" },
        { PcSettings.PauseOnFocusLoss.Key, s => s.SetInt(PcSettings.PauseOnFocusLoss.Key, -1), "stored value -1 is not one of" },
        { PcSettings.FieldOfView.Key, s => s.SetInt(PcSettings.FieldOfView.Key, 120), "stored value 120 is not one of" },
        { PcSettings.FieldOfView.Key, s => s.SetFloat(PcSettings.FieldOfView.Key, 70f), "not an int" },
        { PcSettings.CameraShake.Key, s => s.SetInt(PcSettings.CameraShake.Key, 3), "stored value 3 is not one of" },
        { PcSettings.ImpactReplay.Key, s => s.SetString(PcSettings.ImpactReplay.Key, "on"), "not an int" },
        { PcSettings.WindowMode.Key, s => s.SetInt(PcSettings.WindowMode.Key, 3), "stored value 3 is not one of" },
        { PcSettings.WindowMode.Key, s => s.SetString(PcSettings.WindowMode.Key, "FULLSCREEN"), "not an int" },
        { PcSettings.Resolution.Key, s => s.SetInt(PcSettings.Resolution.Key, 8000600), "stored value 8000600 is not one of" },
        { PcSettings.UiScale.Key, s => s.SetFloat(PcSettings.UiScale.Key, 1.5f), "stored value 1.5 is not one of" },
        { PcSettings.DrawDistance.Key, s => s.SetInt(PcSettings.DrawDistance.Key, 1), "not a float" },
        { PcSettings.Detail.Key, s => s.SetInt(PcSettings.Detail.Key, 7), "stored value 7 is not one of" },
        { PcSettings.Particles.Key, s => s.SetFloat(PcSettings.Particles.Key, 2f), "not an int" },
        { PcSettings.Traffic.Key, s => s.SetInt(PcSettings.Traffic.Key, -2), "stored value -2 is not one of" },
        { PcSettings.MouseFlight.Key, s => s.SetString(PcSettings.MouseFlight.Key, "on"), "not an int" },
        { PcSettings.MouseFlight.Key, s => s.SetInt(PcSettings.MouseFlight.Key, 3), "stored value 3 is not one of" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_stored_value_falls_back_to_the_default_with_one_log_line(string key, Action<ISettingsStore> seed, string words)
    {
        // Capture has to begin before the game is built, since the bad value is reported while the
        // settings load.
        using var capture = Log.Capture();
        var game = MenuSteps.AtMainMenu(5, 5, seed);

        var setting = PcSettings.All.Single(s => s.Key == key);
        Assert.Equal(setting.Default, PcSettings.Current[setting]);
        // Exactly one line may name the key. A setting that reported its bad value again at each
        // read would fail here.
        var line = Assert.Single(capture.Lines, l => l.Contains(key, StringComparison.Ordinal));
        Assert.Contains(words, line, StringComparison.Ordinal);
        Assert.StartsWith(Log.ErrorPrefix, line, StringComparison.Ordinal);
        // For four of the keys the check goes on to the object that uses the value, so a fallback
        // that only reached PcSettings would not be enough. The other keys stop at the default and
        // the log line.
        if (key == PcSettings.FrameRate.Key)
            Assert.Equal(60, game.World.Application.TargetFrameRate);
        if (key == PcSettings.FieldOfView.Key)
            Assert.Equal(PcSettings.DefaultFieldOfView, ReferenceManager.Instance!.cineFreeLookCam!.FieldOfView);
        if (key == PcSettings.WindowMode.Key)
            Assert.Equal(WindowMode.Windowed, game.World.Application.WindowMode);
        if (key == PcSettings.Resolution.Key)
            Assert.Equal((1280, 720), (game.World.Application.WindowWidth, game.World.Application.WindowHeight));
    }

    [Fact]
    public void The_arrows_stop_at_the_ends_and_switches_flip_back()
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        game.Click("SettingsButton");
        game.Click("AllSettingsButton");
        game.Click("DisplayTab");
        // The options are not in numeric order: uncapped is stored as 0 but comes last, above 120.
        // Six clicks are more than the steps from 60 to that end, so an arrow that wrapped round
        // would not be left there.
        for (var i = 0; i < 6; i++)
            game.Click("FrameRateUp");
        Assert.Equal(0, game.Store.GetInt(PcSettings.FrameRate.Key));
        Assert.Equal("UNCAPPED", SettingsScreen.Open!.values[PcSettings.FrameRate].Text);
        // Going down from uncapped must pass back through the whole list and stop at 30, the
        // lowest rate.
        for (var i = 0; i < 6; i++)
            game.Click("FrameRateDown");
        Assert.Equal(30, game.World.Application.TargetFrameRate);
        game.Click("VSyncSwitch");
        game.Click("VSyncSwitch");
        Assert.Equal(0, game.Store.GetInt(PcSettings.VSync.Key));
        Assert.Equal("OFF", SettingsScreen.Open.values[PcSettings.VSync].Text);
    }

    [Fact]
    public void Closing_the_screen_shows_the_new_volumes_on_the_sound_panel()
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        game.Click("SettingsButton");
        game.Click("AllSettingsButton");
        // The screen opens on the audio page, so no tab is clicked first. Two steps of 0.1 take
        // the music from 1 to 0.8.
        game.Click("MusicDown");
        game.Click("MusicDown");
        game.Host.TapKey(Key.Escape);
        game.Host.Frame();

        Assert.Null(SettingsScreen.Open);
        // The sound panel under the screen has its own slider, which must have picked up the new
        // volume by the time the panel is visible again.
        Assert.Equal(0.8f, MainMenuCanvas.Instance!.soundSlider!.Value, 3);
        Assert.True(MainMenuCanvas.Instance.settingPannel.Shown());
    }

    [Fact]
    public void Opened_from_the_pause_screen_its_escape_closes_it_and_the_flight_stays_paused()
    {
        var (game, _) = FlightModelTests.Flying();
        // The pause menu is opened directly, and a frame runs before its settings button is
        // clicked.
        UiManager.Instance!.ShowPauseMenu();
        game.Host.Frame();
        game.Click("SettingsButton");
        Assert.NotNull(SettingsScreen.Open);
        game.Click("DisplayTab");
        game.Click("FrameRateDown");

        game.Host.TapKey(Key.Escape);
        // The pause screen lies under the settings screen and could react to the same Escape. The
        // extra frames give a press that leaked through time to resume the flight, which the
        // checks below would catch.
        game.Host.Frames(3);

        Assert.Null(SettingsScreen.Open);
        Assert.True(GameManager.Instance!.isGamePaused);
        Assert.True(UiManager.Instance.pauseCanvas.Shown());
        Assert.Equal(30, game.Store.GetInt(PcSettings.FrameRate.Key));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Losing_the_focus_pauses_a_flight_only_when_asked(int option, bool pauses)
    {
        var (game, _) = FlightModelTests.Flying();
        // No settings screen is open during the flight, so the option is set on the live settings.
        // It must work at once, without a restart.
        PcSettings.Current.Set(PcSettings.PauseOnFocusLoss, option);

        game.Host.SetFocus(false);
        game.Host.Frame();

        Assert.Equal(pauses, GameManager.Instance!.isGamePaused);
        // The pause has to stop game time as well as set the flag: the time scale is 0 when paused
        // and stays 1 when the option is off.
        Assert.Equal(pauses ? 0f : 1f, game.World.Time.TimeScale);
    }

    /// <summary>
    /// The pushes lie only 0.02 or 0.03 from the dead zone, on either side: 0.18 moves the stick
    /// past 0.15 but not past 0.2. Sensitivity stays at 1 so that scaling cannot decide the
    /// outcome.
    /// </summary>
    [Theory]
    [InlineData(0.18f, 0.15f, 1f, true)]
    [InlineData(0.18f, 0.2f, 1f, false)]
    [InlineData(0.12f, 0.1f, 1f, true)]
    public void The_dead_zone_decides_when_the_pad_moves_the_stick(float push, float deadZone, float sensitivity, bool moves)
    {
        var (game, _) = FlightModelTests.Flying();
        PcSettings.Current.Set(PcSettings.DeadZone, deadZone);
        PcSettings.Current.Set(PcSettings.Sensitivity, sensitivity);

        game.Host.Input.SetAxis(GamepadAxis.LeftX, push);
        game.Seconds(0.3f);

        // The comparison with zero is exact, because a push inside the dead zone must give no
        // movement at all, not merely a small one.
        Assert.Equal(moves, InputManager.Instance!.joystick!.Horizontal != 0f);
    }

    [Fact]
    public void Sensitivity_scales_the_pads_push_within_the_sticks_circle()
    {
        // A new flight is started for each reading, so the sensitivity and stick position of one
        // call do not carry over into the next. The 0.3 seconds let the push reach
        // InputManager.horizontal before it is read.
        float Roll(float push, float sensitivity)
        {
            var (game, _) = FlightModelTests.Flying();
            PcSettings.Current.Set(PcSettings.Sensitivity, sensitivity);
            game.Host.Input.SetAxis(GamepadAxis.LeftX, push);
            game.Seconds(0.3f);
            return InputManager.horizontal;
        }

        var gentle = Roll(0.4f, 1f);
        var doubled = Roll(0.4f, 2f);
        // The bound is 1.5 times, not 2, so the test asks for a clear gain without fixing the
        // exact curve. The next check is the closer one: 0.4 at double sensitivity must match 0.8
        // at normal, to two decimals.
        Assert.True(doubled > gentle * 1.5f, $"0.4 at 1x gave {gentle}, at 2x {doubled}");
        Assert.Equal(Roll(0.8f, 1f), doubled, 2);
        // Doubling (0.9, 0.9) gives (1.8, 1.8), about 2.55 long, which must be cut back to length
        // 1. Limiting each axis by itself would give (1, 1), about 1.41 long, and fail: the limit
        // is a circle, not a square.
        Assert.Equal(1f, Joystick.Sensitive(new System.Numerics.Vector2(0.9f, 0.9f), 2f).Length(), 4);
    }
}
