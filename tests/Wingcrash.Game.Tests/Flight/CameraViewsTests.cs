/*
 * Covers what the player sees in flight: the three camera views, free look, the wrong-way warning
 * and the field of view. Tests start a flight, drive it through keys, buttons, mouse, stick or
 * settings, and step frames before reading anything, because the cameras react only as frames run.
 * CameraViews.Shown tells which view is up and FreeLook.Yaw how far the look is turned, while the
 * main camera's transform proves that the picture really followed. The chosen view is kept in
 * PcSettings and outlives a single flight.
 */
using System.Numerics;
using Wingcrash.Engine.Input;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Settings;
using Wingcrash.Game.Tests.Screens;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Flight;

public sealed class CameraViewsTests
{
    [Fact]
    public void C_cycles_chase_cockpit_and_far_chase_and_the_choice_is_kept()
    {
        var (game, plane) = FlightModelTests.Flying();
        var views = CameraViews.Instance!;
        var rig = ReferenceManager.Instance!.cineFreeLookCam!;
        // The unmodified chase radius, taken before any view change, is the yardstick for the far
        // view and for the return.
        var chaseRadius = rig.Orbits[1].Radius;
        var main = ReferenceManager.Instance.mainCam!.Transform;

        game.Host.Frames(2);
        Assert.Equal(CameraViews.Chase, views.Shown);
        Assert.True(Vector3.Distance(main.Position, plane.Transform.Position) > 10f);

        game.Host.TapKey(Key.C);
        // Thirty frames give the main camera time to travel from the chase position to the nose.
        game.Host.Frames(30);
        Assert.Equal(CameraViews.Cockpit, views.Shown);
        // The eye rides just above the nose, looking where the plane points.
        Assert.InRange(Vector3.Distance(main.Position, plane.Transform.Position), 1f, 6f);
        Assert.True(Vector3.Dot(main.Forward, plane.Transform.Forward) > 0.99f);

        // The on-screen button steps through the same cycle as the C key.
        game.Click("ViewButton");
        game.Host.Frames(2);
        Assert.Equal(CameraViews.FarChase, views.Shown);
        // The far chase widens the orbit by 1.9, so a radius of 20 would become 38.
        Assert.Equal(chaseRadius * 1.9f, rig.Orbits[1].Radius, 3);
        Assert.Equal(CameraViews.FarChase, game.Store.GetInt(PcSettings.CameraView.Key));

        game.Host.TapKey(Key.C);
        game.Host.Frames(2);
        Assert.Equal(CameraViews.Chase, views.Shown);
        // Back at the starting radius, which shows that the factor does not pile up from one cycle
        // to the next.
        Assert.Equal(chaseRadius, rig.Orbits[1].Radius, 3);
    }

    [Fact]
    public void A_crash_hands_the_view_back_to_the_chase_rig()
    {
        var (game, plane) = FlightModelTests.Flying();
        PcSettings.Current.Set(PcSettings.CameraView, CameraViews.Cockpit);
        game.Host.Frames(2);
        Assert.Equal(CameraViews.Cockpit, CameraViews.Instance!.Shown);

        // The flag alone is set, without a collision, so the change of view is tied to this state
        // and not to the crash effects.
        plane.isPlaneCrashed = true;
        game.Host.Frames(2);

        Assert.Equal(CameraViews.Chase, CameraViews.Instance.Shown);
        Assert.False(GameObjectShown("NoseCam", game));
    }

    [Fact]
    public void A_kept_view_is_the_next_flights_view()
    {
        var (game, _) = FlightModelTests.Flying();
        // Written straight to the store and then reloaded, which imitates a choice kept from an
        // earlier session.
        game.Store.SetInt(PcSettings.CameraView.Key, CameraViews.FarChase);
        PcSettings.Current.Reload();
        game.Host.Frames(2);

        Assert.Equal(CameraViews.FarChase, CameraViews.Instance!.Shown);
    }

    /// <summary>How the player holds the look control: the right mouse button dragged right, or the right stick pushed right.</summary>
    public static TheoryData<string, int> LookControls => new()
    {
        { "mouse", CameraViews.Chase },
        { "stick", CameraViews.Chase },
        { "mouse", CameraViews.Cockpit },
        { "stick", CameraViews.FarChase },
    };

    [Theory]
    [MemberData(nameof(LookControls))]
    public void Free_look_turns_the_view_while_held_and_eases_back_on_release(string control, int view)
    {
        var (game, plane) = FlightModelTests.Flying();
        PcSettings.Current.Set(PcSettings.CameraView, view);
        // Lets the chosen view settle, so that the forward direction taken next is a steady
        // reference.
        game.Host.Frames(30);
        var main = ReferenceManager.Instance!.mainCam!.Transform;
        var homeForward = main.Forward;
        var input = game.Host.Input;

        var pointer = new Vector2(600f, 300f);
        // The pointer is placed and a frame run before the button goes down, so the drag starts
        // from a known spot and the jump to it is not read as a look.
        input.SetPointer(pointer);
        game.Host.Frame();
        for (var i = 0; i < 30; i++)
        {
            if (control == "mouse")
            {
                input.SetSecondaryHeld(true);
                // Ten units a frame for 30 frames makes a 300-unit drag; the stick is held fully
                // over for just as long. Either must turn the look by at least 60 and no further
                // than StickYaw.
                pointer.X += 10f;
                input.SetPointer(pointer);
            }
            else
            {
                input.SetAxis(GamepadAxis.RightX, 1f);
            }
            game.Host.Frame();
        }
        var look = FreeLook.Instance!;
        Assert.True(look.Looking);
        Assert.InRange(look.Yaw, 60f, FreeLook.StickYaw);
        // Turned right, the eye looks off the plane's heading, toward its right side.
        var turned = main.Forward;
        Assert.True(Vector3.Dot(turned, homeForward) < 0.8f, $"the view turned (dot {Vector3.Dot(turned, homeForward)})");
        if (view == CameraViews.Cockpit)
            Assert.True(Vector3.Dot(turned, plane.Transform.Right) > 0.4f, "the cockpit eye looks right");
        else
            Assert.True(Vector3.Dot(main.Position - plane.Transform.Position, plane.Transform.Right) < -5f, "the chase camera swung out to the left to look right");

        input.SetSecondaryHeld(false);
        input.SetAxis(GamepadAxis.RightX, 0f);
        // Six frames after release the look must be partly home: above 5 shows it eases and does
        // not snap, and 80 or less is the upper bound allowed.
        game.Host.Frames(6);
        Assert.False(look.Looking);
        Assert.InRange(look.Yaw, 5f, 80f);
        game.Host.Frames(45);
        // Yaw must end at exactly 0, not merely close to it, or the view would stay slightly off.
        Assert.Equal(0f, look.Yaw);
        Assert.True(Vector3.Dot(main.Forward, plane.Transform.Forward) > 0.97f, "back to the chosen view");
        Assert.Equal(view, CameraViews.Instance!.Shown);
    }

    [Fact]
    public void Looking_back_at_the_tail_does_not_raise_the_wrong_way_warning_but_flying_away_does()
    {
        using var run = LevelRun.Start(4);
        var ring = run.Checkpoint(0).Transform.Position;
        run.AimAt(ring, 1700f, 100f, Vector3.UnitZ);
        // Baseline: three seconds of flying towards the ring raise no warning.
        run.Game.Seconds(3f);
        var popup = UiManager.Instance!.wrongDirectionPopup!;
        Assert.False(popup.ActiveSelf);

        run.Game.Host.Input.SetAxis(GamepadAxis.RightX, 1f);
        run.Game.Seconds(1f);
        // Makes sure the ring has really left the camera's view. If it were still visible, the
        // hidden popup below would say nothing about looking back.
        Assert.False(Scenery.checkIsVisible.IsVisible(ReferenceManager.Instance!.mainCam!, run.Checkpoint(0)), "the camera looks away from the ring");
        Assert.False(popup.ActiveSelf);

        run.Game.Host.Input.SetAxis(GamepadAxis.RightX, 0f);
        // Gives the look time to swing home, so the coming warning is due to the flight direction
        // alone.
        run.Game.Seconds(2f);
        run.AimAt(ring, 1700f, 100f, -Vector3.UnitZ);
        // A half turn multiplied on the left acts about the world's vertical axis, so the nose now
        // points away from the ring.
        run.Plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * run.Plane.Transform.Rotation;
        run.Game.Seconds(1f);
        Assert.True(popup.ActiveSelf, "flying away from the ring warns");
    }

    [Fact]
    public void Free_look_is_only_for_flight_and_the_field_of_view_setting_reaches_every_flight_camera()
    {
        var (game, _) = FlightModelTests.Flying();
        PcSettings.Current.Set(PcSettings.FieldOfView, 80f);
        game.Host.Frames(30);
        Assert.Equal(80f, ReferenceManager.Instance!.mainCam!.FieldOfView, 3);
        // Repeated in the cockpit because another camera drives the picture there and has to pick
        // up the same setting.
        PcSettings.Current.Set(PcSettings.CameraView, CameraViews.Cockpit);
        game.Host.Frames(30);
        Assert.Equal(80f, ReferenceManager.Instance.mainCam.FieldOfView, 3);

        // With the pause menu open, ten frames of full stick must leave the look unturned.
        UiManager.Instance!.ShowPauseMenu();
        game.Host.Input.SetAxis(GamepadAxis.RightX, 1f);
        game.Host.Frames(10);
        Assert.Equal(0f, FreeLook.Instance!.Yaw);
    }

    /// <summary>
    /// The pattern is false both when the object is missing and when it is inactive in the
    /// hierarchy.
    /// </summary>
    private static bool GameObjectShown(string name, GameFixture game) => game.World.Find(name) is { ActiveInHierarchy: true };
}
