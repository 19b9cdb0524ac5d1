/*
 * Steers the plane with the mouse through the headless host and checks the aim point, the stick,
 * the throttle wheel, the cursor capture and free look. MouseFlying starts each test: it gets a
 * plane in flight, sets the mouse flight option, puts the pointer in the middle and hands back the
 * scale between window pixels and full stick. The tests then set raw input and run frames, because
 * input only takes effect when a frame reads it.
 */
using System.Numerics;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Settings;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Flight;

public sealed class MouseFlightTests
{
    /// <summary>
    /// The middle of a 1920 x 1080 window; the offsets given to the aim point start here.
    /// </summary>
    private static readonly Vector2 Middle = new(960f, 540f);

    /// <summary>
    /// PixelsForFull is the aim point's reach in canvas units times the canvas scale, which is the
    /// distance in window pixels the mouse must travel from the middle for full stick.
    /// </summary>
    private static (GameFixture Game, MouseFlight Mouse, float PixelsForFull) MouseFlying(bool on)
    {
        var (game, _) = FlightModelTests.Flying();
        PcSettings.Current.Set(PcSettings.MouseFlight, on ? 1f : 0f);
        game.Host.Input.SetPointer(Middle);
        game.Host.Frames(4); // the capture's warp settles
        var mouse = InputManager.Instance!.joystick!.mouse!;
        return (game, mouse, mouse.reach * mouse.GetComponentInParent<Canvas>()!.ScaleFactor);
    }

    /// <summary>
    /// Window y grows downward, so a move of -0.25 gives a stick of +0.25. The last row moves three
    /// times the reach and must stop at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(0f, -0.25f, 0f, 0.25f)]
    [InlineData(3f, 0f, 1f, 0f)]
    public void Mouse_movement_moves_the_aim_point_and_the_stick_follows_it(float right, float down, float stickX, float stickY)
    {
        var (game, mouse, full) = MouseFlying(true);
        Assert.True(game.World.Application.CursorCaptured);
        Assert.True(game.World.Find("AimMarks")!.ActiveInHierarchy);

        // Two moves add up: the aim point stays where the mouse left it.
        game.Host.Input.SetPointer(Middle + (new Vector2(right, down) * full * 0.5f));
        // This frame makes the first half a move of its own, so the second has something to add
        // to.
        game.Host.Frame();
        game.Host.Input.SetPointer(Middle + (new Vector2(right, down) * full));
        game.Host.Frames(3);

        var stick = InputManager.Instance!.joystick!;
        Assert.Equal(stickX, stick.Horizontal, 2);
        Assert.Equal(stickY, stick.Vertical, 2);
        // The aim point is placed in canvas units, so the stick is multiplied by reach and not by
        // the pixel distance.
        Assert.Equal(new Vector2(stickX, stickY) * mouse.reach, mouse.aim!.AnchoredPosition);
        if (stickX > 0f)
            Assert.True(InputManager.horizontal > 0f, "the plane rolls the way the mouse went");
    }

    [Fact]
    public void The_wheel_sets_the_throttle_a_twentieth_of_its_range_a_notch()
    {
        var (game, _, _) = MouseFlying(true);
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        var throttle = UiManager.Instance!.planeTrottle!;
        game.Seconds(1.5f); // past the level start's own throttle-up
        throttle.Value = 50f;

        // Two notches add 2/20 of MAXSPEED; the four back then take off 4/20, which ends 2/20
        // below the starting 50.
        game.Host.Input.AddScroll(2f);
        game.Host.Frame();
        Assert.Equal(50f + (0.1f * plane.MAXSPEED), throttle.Value, 2);
        game.Host.Input.AddScroll(-4f);
        game.Host.Frame();
        Assert.Equal(50f - (0.1f * plane.MAXSPEED), throttle.Value, 2);
        // The wheel moves the slider, and the plane must have taken over the same value.
        Assert.Equal(throttle.Value, plane.accelerating);
    }

    [Fact]
    public void Off_the_mouse_leaves_the_stick_alone_and_the_cursor_free_and_a_drag_still_steers()
    {
        var (game, mouse, full) = MouseFlying(false);
        // Read before the scroll, so the later comparison shows that the wheel left the throttle
        // alone.
        var throttle = UiManager.Instance!.planeTrottle!.Value;
        game.Host.Input.SetPointer(Middle + new Vector2(full, 0f));
        game.Host.Input.AddScroll(3f);
        game.Host.Frames(3);

        var stick = InputManager.Instance!.joystick!;
        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(throttle, UiManager.Instance.planeTrottle!.Value);
        Assert.False(game.World.Application.CursorCaptured);
        Assert.False(mouse.ring!.ActiveSelf);

        var pad = game.World.Find("Joystick")!.GetComponent<RectTransform>()!;
        var from = pad.WindowCenter(game.World.Device.ScreenHeight);
        // The drag needs the press to be seen on the stick first, hence a frame between pressing
        // and moving.
        game.Host.Input.SetPointer(from);
        game.Host.Input.SetPointerHeld(true);
        game.Host.Frame();
        game.Host.Input.SetPointer(from + new Vector2(150f, 0f));
        game.Host.Frames(2);
        Assert.True(stick.Horizontal > 0.5f, $"a drag on the on-screen stick gave {stick.Horizontal}");
        game.Host.Input.SetPointerHeld(false);
        game.Host.Frame();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pausing_or_a_briefing_over_the_flight_lets_the_cursor_go_and_centres_the_aim_point(bool briefing)
    {
        var (game, mouse, full) = MouseFlying(true);
        game.Host.Input.SetPointer(Middle + new Vector2(full / 2f, 0f));
        game.Host.Frames(2);
        // Proves the aim point was off centre; without this the zero checks below could pass with
        // nothing having been reset.
        Assert.NotEqual(Vector2.Zero, mouse.aim!.AnchoredPosition);

        if (briefing)
            UiManager.Instance!.speechCanvas!.SetActive(true);
        else
            UiManager.Instance!.ShowPauseMenu();
        game.Host.Frames(2);

        Assert.False(game.World.Application.CursorCaptured);
        Assert.Equal(Vector2.Zero, mouse.aim.AnchoredPosition);
        Assert.Equal(Vector2.Zero, mouse.Stick);
    }

    [Fact]
    public void A_rebound_free_look_turns_the_view_with_the_mouse_and_the_aim_point_waits()
    {
        var (game, mouse, full) = MouseFlying(true);
        ActionMap.Current.Bind(GameAction.FreeLook, BindingSlot.Key, InputBinding.Of(Key.Q));
        var input = game.Host.Input;

        // The right mouse button no longer looks: the mouse steers.
        input.SetMouseButtonHeld(MouseButton.Right, true);
        game.Host.Frame();
        input.SetPointer(Middle + new Vector2(full / 4f, 0f));
        game.Host.Frames(2);
        input.SetMouseButtonHeld(MouseButton.Right, false);
        // A quarter of the full distance with the right button held gives a quarter stick, and the
        // view has not turned.
        Assert.Equal(0.25f, mouse.Stick.X, 2);
        Assert.Equal(0f, FreeLook.Instance!.Yaw);

        // The key gets a frame of its own, so free look is already on when the mouse moves. The
        // pointer then goes on to the full distance, which must turn the view and leave the stick
        // at 0.25.
        input.SetKeyHeld(Key.Q, true);
        game.Host.Frame();
        input.SetPointer(Middle + new Vector2(full, 0f));
        game.Host.Frames(2);

        Assert.True(FreeLook.Instance.Yaw > 10f, $"the view turned {FreeLook.Instance.Yaw} degrees");
        Assert.Equal(0.25f, mouse.Stick.X, 2);
        input.SetKeyHeld(Key.Q, false);
        game.Host.Frame();
    }
}
