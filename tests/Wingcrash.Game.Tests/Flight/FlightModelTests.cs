/*
 * Pins down the numbers of the flight model: pitch limits, dead bands, speed thresholds, braking,
 * turbo, stall and what the HUD shows. Flying builds the common starting state, and other test
 * classes use it too. A test then writes speeds, axes or rates straight into the plane and the
 * input manager, runs frames and reads the result. Since the game code updates the same fields
 * each frame, tests switch off the input manager or zero the acceleration rates when a value has
 * to hold.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Flight;

public sealed class FlightModelTests
{
    /// <summary>Level 5, flying, controls handed over, stick centred.</summary>
    internal static (GameFixture Game, SimpleAirPlaneController Plane) Flying(float speed = 100f, Action<Engine.Storage.ISettingsStore>? more = null)
    {
        var returning = GameFixture.Returning(level: 6, currentLevel: 5);
        // The caller's extra settings are applied after the defaults, so they win where both write
        // the same key.
        var game = new GameFixture(seed: s => { returning(s); more?.Invoke(s); }).OpenGameScene().DismissBriefing();
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        plane.Enabled = true;
        // This sets the current speed but not the target, so a test that needs a steady speed must
        // also call SetAcceleration.
        plane.currentSpeed = speed;
        GameManager.Instance!.InAir = false;
        // Set by hand to reach the state after take-off without flying it.
        GameManager.Instance.planeTakeoff = true;
        plane.once = false;
        // Level flight, nose along +z, whatever the opening take-off did while the briefing closed.
        plane.Transform.Rotation = System.Numerics.Quaternion.Identity;
        // One frame lets the components act on the new state, so the plane has already moved a
        // little when it is returned.
        game.Host.Frame();
        return (game, plane);
    }

    /// <summary>
    /// The limit is 22 degrees times the throttle share, so half throttle allows 11.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 11f)]
    [InlineData(1f, 22f)]
    public void The_nose_up_limit_grows_with_the_throttle(float throttleShare, float limit)
    {
        var (game, plane) = Flying();
        InputManager.Instance!.Enabled = false;
        plane.SetAcceleration(plane.MAXSPEED * throttleShare);
        for (var i = 0; i < 60; i++)
        {
            InputManager.vertical = -1f;
            // Speed is put back on target every frame, because a plane above its target speed
            // drops its nose and would spoil the reading.
            plane.currentSpeed = plane.accelerating;
            game.Host.Frame();
        }
        // Nose up is a negative angle. Euler angles may read 349, which wraps to -11.
        var pitch = Engine.Mathematics.MathUtil.WrapAngle180(plane.Transform.LocalEulerAngles.X);
        Assert.Equal(-limit, pitch, 1);
    }

    /// <summary>
    /// The band includes its edges: 0.4 does nothing and 0.41 turns the nose.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(-0.4f, false)]
    [InlineData(0.41f, true)]
    [InlineData(-0.41f, true)]
    public void Pitch_input_inside_the_dead_band_does_not_turn_the_nose(float vertical, bool turns)
    {
        var (game, plane) = Flying();
        InputManager.Instance!.Enabled = false;
        plane.SetAcceleration(plane.MAXSPEED);
        var before = plane.Transform.Forward;
        InputManager.vertical = vertical;
        // Current and target speed are equal here, so any movement of the nose comes from the
        // pitch input.
        plane.currentSpeed = plane.MAXSPEED;
        game.Host.Frame();
        var moved = Vector3.Distance(before, plane.Transform.Forward) > 1e-3f;
        Assert.Equal(turns, moved);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.5f, true)]
    public void The_take_off_roar_starts_only_above_speed_ten(float speed, bool plays)
    {
        var (game, plane) = Flying(speed);
        // The test supplies its own silent source, so that IsPlaying shows what the controller
        // did.
        plane.takeoffSound = plane.GameObject.AddComponent<Engine.Audio.AudioSource>();
        plane.takeoffSound.PlayOnAwake = false;
        plane.takeoffSound.Clip = Engine.Audio.AudioClip.Whoosh;
        plane.SetAcceleration(speed);
        plane.currentSpeed = speed;
        // With both rates at zero the speed stays exactly on the tested side of 10 during the
        // frame.
        plane.accelerationSpeed = 0f;
        plane.deaccelerationSpeed = 0f;
        game.Host.Frame();
        Assert.Equal(plays, plane.takeoffSound.IsPlaying);
    }

    [Fact]
    public void Braking_on_the_ground_stops_at_zero_and_never_rolls_backwards()
    {
        var (game, plane) = Flying(3f);
        plane.SetGroundStatus(true);
        plane.SetAcceleration(0f);
        plane.EnableBrake();
        // A rate this large overshoots at once: over 1/30 s it would take off more than 13 from a
        // speed of 3, so the result depends on the stop at zero.
        plane.declarationSpeed2 = 400f;
        game.Seconds(1f);
        Assert.Equal(0f, plane.currentSpeed);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Speed_effects_switch_only_for_arrays_of_two_or_three(int count, bool switches)
    {
        var (game, plane) = Flying(100f);
        var effects = game.World.Build(() => Enumerable.Range(0, count).Select(i => new GameObject("fx" + i)).ToArray());
        // All start inactive, so an active effect afterwards must have been switched on by the
        // controller.
        foreach (var e in effects)
            e.SetActive(false);
        plane.particlesOfPlane = effects;
        game.Host.Frame();
        Assert.All(effects, e => Assert.Equal(switches, e.ActiveSelf));
    }

    [Fact]
    public void Turbo_sets_the_turbo_speed_and_it_stays_after_the_key_is_released()
    {
        var (game, plane) = Flying();
        game.Host.KeyPress(Key.LeftShift);
        game.Host.Frame();
        Assert.True(plane.UsingTurbo());
        // The faster pitch lasts as long as the key is held, while the turbo state itself outlives
        // it, as the checks after the release show.
        Assert.Equal(plane.pitchSpeed * plane.pitchTurboMultiplier, plane.currentPitchSpeed);
        game.Host.KeyRelease(Key.LeftShift);
        game.Host.Frames(3);
        Assert.True(plane.UsingTurbo());
        Assert.Equal(plane.pitchSpeed, plane.currentPitchSpeed);
    }

    [Fact]
    public void The_readout_truncates_speed_and_shows_no_negative_altitude()
    {
        var (game, plane) = Flying(72.9f);
        plane.SetAcceleration(72.9f);
        plane.currentSpeed = 72.9f;
        // Puts the reference height 50 above the plane, so the raw altitude would be negative and
        // has to be cut to 0.
        plane.initialHeight = plane.Transform.Position.Y + 50f;
        plane.accelerationSpeed = 0f;
        plane.deaccelerationSpeed = 0f;
        game.Host.Frame();
        var ui = UiManager.Instance!;
        // 72.9 reads as 72; rounding would have shown 73.
        Assert.Equal("72 KN.", ui.speedText!.Text);
        Assert.Equal("0 FT.", ui.altitudeText!.Text);
        Assert.Equal(0, plane.altitude);
    }

    [Fact]
    public void Brake_held_then_throttle_gives_a_target_of_zero()
    {
        var (_, plane) = Flying();
        var throttle = UiManager.Instance!.planeTrottle!;
        plane.EnableBrake();
        // Setting the value runs the slider's handler at once, so the target can be read without a
        // frame.
        throttle.Value = 120f;
        Assert.Equal(0f, plane.accelerating);
        Assert.Equal(120f, throttle.Value);
        plane.DisableBrake();
        // The target comes back with this new slider move, made after the brake is released.
        throttle.Value = 110f;
        Assert.Equal(110f, plane.accelerating);
    }

    /// <summary>
    /// Both limits are strict, 0.3 for roll and 0.5 for pitch. Past them the value is passed on
    /// unscaled, with pitch changing sign: 0.51 becomes -0.51.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 0f, 0f)]
    [InlineData(0.31f, 0f, 0.31f, 0f)]
    [InlineData(0f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0.51f, 0f, -0.51f)]
    public void Stick_dead_zones_pass_the_raw_value_once_exceeded(float x, float y, float horizontal, float vertical)
    {
        var (game, _) = Flying();
        InputManager.Instance!.joystick!.input = new Vector2(x, y);
        game.Host.Frame();
        Assert.Equal(horizontal, InputManager.horizontal, 4);
        Assert.Equal(vertical, InputManager.vertical, 4);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Releasing_the_pointer_zeroes_both_axes_unless_the_plane_crashed(bool crashed, float expected)
    {
        var (game, plane) = Flying();
        plane.isPlaneCrashed = crashed;
        plane._centerPart = crashed;
        game.Host.PointerPress(new Vector2(960f, 200f));
        game.Host.Frame();
        // Set after the press has been handled, so that the release is what clears the axis, or
        // leaves it at 1 after a crash.
        InputManager.vertical = 1f;
        game.Host.PointerRelease();
        game.Host.Frame();
        Assert.Equal(expected, InputManager.vertical);
    }

    // Below its flying speed (15) an airborne plane sinks ever faster along its own down axis, up to 7.5 u/s after 1.5 s.
    [Theory]
    [InlineData(10f, 15f, 19f)]
    [InlineData(20f, -0.5f, 0.5f)]
    public void A_plane_below_its_flying_speed_stalls_and_sinks(float speed, float minDrop, float maxDrop)
    {
        var f = GroundFlight.Start(1, new Vector2(0f, -300f), height: 300f, heading: 0f, noseDown: 0f, speed, throttle: speed);
        var y = f.Plane.Transform.Position.Y;
        // If the sink rate grows evenly, the first 1.5 s cost about 5.6 units and the next 1.5 s
        // at 7.5 u/s about 11.3. The sum of 16.9 lies within 15 to 19.
        f.Run(3f);
        Assert.InRange(y - f.Plane.Transform.Position.Y, minDrop, maxDrop);
    }

    [Fact]
    public void Missile_control_shows_the_launcher_and_the_fire_button_with_its_log_line()
    {
        var (_, plane) = Flying();
        // Capture has to begin before the call, or its log line would be missed.
        using var log = Engine.Diagnostics.Log.Capture();
        plane.EnableMissileContol();
        Assert.Contains("EnableMissile2", log.Lines);
        Assert.True(plane.MissileControl!.ActiveSelf);
        Assert.True(UiManager.Instance!.SootingBtn!.ActiveSelf);
    }

    [Fact]
    public void The_throttle_shows_the_planes_target_speed_each_time_it_is_enabled()
    {
        var (game, plane) = Flying();
        var slider = UiManager.Instance!.planeTrottle!;
        game.Seconds(1.5f);
        // Writes the target directly, past the slider, so that the two differ until the slider is
        // enabled again.
        plane.accelerating = 77f;
        slider.GameObject.SetActive(false);
        // Switching it off and on triggers the enable step, which copies the plane's target into
        // the slider without waiting for a frame.
        slider.GameObject.SetActive(true);
        Assert.Equal(77f, slider.Value);
    }
}
