/*
 * Drives the flight controls from the keyboard and gamepad and checks what reaches the throttle
 * slider, the brake, the pause state and the input axes. Input is set on the host and takes effect
 * when frames run, so each test presses, steps the game and then reads. Throttle keys and triggers
 * move the HUD slider, whose change handler sets the plane's target speed. Tests that need a
 * certain plane or open sky start from GroundFlight, the others from FlightModelTests.Flying.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;

namespace Wingcrash.Game.Tests.Flight;

public sealed class FlightKeysTests
{
    [Theory]
    [InlineData(Key.R, 1)]
    [InlineData(Key.PageUp, 1)]
    [InlineData(Key.F, -1)]
    [InlineData(Key.PageDown, -1)]
    public void Throttle_keys_move_the_slider_and_its_handler_sets_the_target(Key key, int direction)
    {
        var (game, plane) = FlightModelTests.Flying();
        var throttle = UiManager.Instance!.planeTrottle!;
        game.Seconds(1.5f); // past the level start's own throttle-up
        throttle.Value = 70f;
        game.Host.KeyPress(key);
        game.Seconds(0.5f);
        game.Host.KeyRelease(key);
        game.Host.Frame();
        // A held key covers the whole range in 1.8 s. If MAXSPEED were 180, half a second would
        // move the slider by 50, from 70 to 120 or 20.
        Assert.Equal(70f + (direction * 0.5f / 1.8f * plane.MAXSPEED), throttle.Value, 0);
        // Compared exactly, because the handler passes the slider's value on unchanged while the
        // brake is off.
        Assert.Equal(throttle.Value, plane.accelerating);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_held_throttle_key_takes_every_plane_through_its_whole_range_in_the_same_time(int planeNumber)
    {
        var f = GroundFlight.Start(planeNumber, new System.Numerics.Vector2(0f, -300f), height: 300f, heading: 0f, noseDown: 0f, speed: 80f, throttle: 0f);
        var throttle = UiManager.Instance!.planeTrottle!;
        f.Run(1.5f); // past the level start's own throttle-up
        throttle.Value = 0f;
        f.Game.Host.KeyPress(Key.R);
        f.Run(0.9f);
        // 0.9 s is half of the 1.8 s sweep, so the slider stands at half of this plane's own top
        // speed.
        Assert.Equal(f.Plane.MAXSPEED / 2f, throttle.Value, 0);
        f.Run(1f);
        // After 1.9 s in all the key has been held longer than the sweep takes, so this also
        // checks that the slider stops at its maximum.
        Assert.Equal(f.Plane.MAXSPEED, throttle.Value);
        f.Game.Host.KeyRelease(Key.R);
    }

    [Fact]
    public void The_gamepad_triggers_work_the_throttle()
    {
        var (game, plane) = FlightModelTests.Flying();
        var throttle = UiManager.Instance!.planeTrottle!;
        game.Seconds(1.5f); // past the level start's own throttle-up
        throttle.Value = 70f;
        game.Host.Input.SetAxis(GamepadAxis.RightTrigger, 1f);
        game.Seconds(0.5f);
        game.Host.Input.SetAxis(GamepadAxis.RightTrigger, 0f);
        // Triggers are analogue: half a pull moves the slider at half the rate.
        game.Host.Input.SetAxis(GamepadAxis.LeftTrigger, 0.5f);
        game.Seconds(0.5f);
        game.Host.Input.SetAxis(GamepadAxis.LeftTrigger, 0f);
        game.Host.Frame();
        var half = 0.5f / 1.8f * plane.MAXSPEED;
        // With a MAXSPEED of 180 this is 70 + 50 - 25 = 95.
        Assert.Equal(70f + half - (half / 2f), throttle.Value, 0);
        Assert.Equal(throttle.Value, plane.accelerating);
    }

    [Theory]
    [InlineData(Key.B)]
    [InlineData(Key.Space)]
    public void A_brake_key_holds_the_brake_like_the_button_and_a_throttle_move_then_gives_zero(Key key)
    {
        var (game, plane) = FlightModelTests.Flying();
        game.Host.KeyPress(key);
        game.Host.Frame();
        Assert.True(plane.isBrakePressed);
        // The brake key is still down here, so the throttle move reaches the handler but yields a
        // target of zero.
        game.Host.KeyPress(Key.R);
        game.Host.Frame();
        Assert.Equal(0f, plane.accelerating);
        game.Host.KeyRelease(Key.R);
        game.Host.KeyRelease(key);
        game.Host.Frame();
        Assert.False(plane.isBrakePressed);
    }

    [Fact]
    public void The_pad_east_button_brakes()
    {
        var (game, plane) = FlightModelTests.Flying();
        game.Host.Input.SetButtonHeld(GamepadButton.East, true);
        game.Host.Frame();
        Assert.True(plane.isBrakePressed);
        game.Host.Input.SetButtonHeld(GamepadButton.East, false);
        game.Host.Frame();
        Assert.False(plane.isBrakePressed);
    }

    [Fact]
    public void Escape_pauses_the_flight_and_escape_again_resumes_it()
    {
        var (game, _) = FlightModelTests.Flying();
        var ui = UiManager.Instance!;
        game.Host.TapKey(Key.Escape);
        Assert.True(GameManager.Instance!.isGamePaused);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(ui.pauseCanvas.IsAlive());
        Assert.False(ui.gameplayCanvas!.ActiveSelf);

        // Time scale is 0 at this point, so the second press has to be handled without scaled time
        // passing.
        game.Host.TapKey(Key.Escape);
        Assert.False(GameManager.Instance.isGamePaused);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(ui.pauseCanvas.IsAlive());
        Assert.True(ui.gameplayCanvas.ActiveSelf);
    }

    [Fact]
    public void Escape_does_nothing_while_the_hud_is_down()
    {
        var (game, _) = FlightModelTests.Flying();
        // Hides the HUD without pausing, which tells this case apart from a real pause, where
        // Escape must still work.
        UiManager.Instance!.gameplayCanvas!.SetActive(false);
        game.Host.TapKey(Key.Escape);
        Assert.False(GameManager.Instance!.isGamePaused);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    /// <summary>
    /// A negative vertical axis lifts the nose, so Up gives -1 normally and 1 when pitch is
    /// inverted.
    /// </summary>
    [Theory]
    [InlineData(0, Key.Up, -1f)]
    [InlineData(0, Key.S, 1f)]
    [InlineData(1, Key.Up, 1f)]
    [InlineData(1, Key.W, 1f)]
    public void The_up_key_climbs_unless_pitch_is_inverted(int invert, Key key, float sign)
    {
        var (game, _) = FlightModelTests.Flying();
        // Changed after the scene has opened, so the setting must take effect during the flight.
        Game.Settings.PcSettings.Current.Set(Game.Settings.PcSettings.InvertPitch, invert);
        game.Host.KeyPress(key);
        game.Seconds(0.5f);
        Assert.Equal(sign, MathF.Sign(InputManager.vertical));
        // The axis must get well past the 0.4 dead band, or the key would not move the nose.
        Assert.True(MathF.Abs(InputManager.vertical) > 0.5f);
    }

    [Theory]
    [InlineData(0.25f, 2f, 10f)]
    [InlineData(2f, 90f, 200f)]
    public void A_short_tap_of_a_roll_key_makes_a_small_correction_and_holding_it_turns_hard(float hold, float minTurn, float maxTurn)
    {
        var f = GroundFlight.Start(1, new System.Numerics.Vector2(0f, -300f), height: 300f, heading: 0f, noseDown: 0f, speed: 100f, throttle: 100f);
        // GroundFlight.Start turns the input manager off; without this the key would not reach the
        // axes.
        InputManager.Instance!.Enabled = true;
        f.Run(0.5f);
        var from = f.Plane.Transform.EulerAngles.Y;
        f.Game.Host.KeyPress(Key.Right);
        f.Run(hold);
        f.Game.Host.KeyRelease(Key.Right);
        // The plane keeps turning while it rolls back to level, so the heading is read after 3 s
        // to include that part.
        f.Run(3f);
        var turned = Engine.Mathematics.MathUtil.DeltaAngle(from, f.Plane.Transform.EulerAngles.Y);
        Assert.InRange(turned, minTurn, maxTurn);
    }
}
