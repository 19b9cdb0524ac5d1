using System.Numerics;
using Wingcrash.Demo;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.UI;

namespace Wingcrash.Engine.Tests.Demo;

public sealed class DemoHudTests
{
    [Theory]
    // Window offsets from the stick's centre (y down) and the stick value they ask for.
    [InlineData(0f, -60f, 0f, 0.53f)]
    [InlineData(60f, 0f, 0.53f, 0f)]
    // Far outside the pad: the drag stays with the stick, held at full deflection.
    [InlineData(-400f, 0f, -1f, 0f)]
    [InlineData(300f, -300f, 0.7071f, 0.7071f)]
    public void Dragging_the_stick_takes_the_plane_off_the_path_and_steers_it(float dx, float dy, float x, float y)
    {
        var hud = new DemoHud();
        var start = hud.Pilot.Transform.Position;
        var stick = hud.Get<DemoStick>("HUD/Stick");

        hud.DragAndHold(hud.At("HUD/Stick"), hud.At("HUD/Stick", new Vector2(dx, dy)));

        Assert.True(hud.Pilot.Manual);
        Assert.False(hud.World.FindObjectOfType<DemoFlightPath>()!.Enabled);
        Assert.Equal(x, stick.Value.X, 0.02f);
        Assert.Equal(y, stick.Value.Y, 0.02f);
        // The handle sits where the value points, in the pad's own units.
        var pad = hud.Get<RectTransform>("HUD/Stick");
        var handle = hud.Get<RectTransform>("HUD/Stick/Handle");
        Assert.Equal(stick.Value * pad.Size * 0.5f, handle.AnchoredPosition);

        var before = hud.Pilot.Transform.EulerAngles;
        hud.Host.Advance(0.5f);
        var after = hud.Pilot.Transform.EulerAngles;
        // Up raises the nose (negative x), right turns the nose right (positive y).
        Assert.Equal(MathF.Sign(-y), MathF.Sign(MathF.Round(MathUtil.DeltaAngle(before.X, after.X), 1)));
        Assert.Equal(MathF.Sign(x), MathF.Sign(MathF.Round(MathUtil.DeltaAngle(before.Y, after.Y), 1)));
        Assert.NotEqual(start, hud.Pilot.Transform.Position);

        hud.Release();
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(Vector2.Zero, handle.AnchoredPosition);
        Assert.True(hud.Pilot.Manual);
    }

    [Fact]
    public void The_throttle_sets_the_speed_and_the_autopilot_button_gives_the_plane_back()
    {
        var hud = new DemoHud();
        var throttle = hud.Get<Slider>("HUD/Throttle");
        var caption = hud.Get<Label>("HUD/Throttle/ThrottleText");
        var autopilot = hud.Get<Button>("HUD/Autopilot");
        var hint = hud.Get<PanelFader>("HUD/AutopilotHint");
        Assert.Equal(DemoPilot.SpeedToThrottle(45f), throttle.Value, 0.001f);
        Assert.Equal("40%", caption.Text);
        Assert.False(autopilot.IsInteractable());

        var top = hud.Get<RectTransform>("HUD/Throttle").ScreenRect;
        hud.DragAndHold(hud.At("HUD/Throttle"), new Vector2(top.Center.X, DemoHud.Height - top.Y - top.Height - 50f));
        hud.Release();
        Assert.Equal(1f, throttle.Value);
        Assert.Equal("100%", caption.Text);
        Assert.True(hud.Pilot.Manual);
        Assert.True(autopilot.IsInteractable());
        hud.Host.Advance(4f);
        Assert.Equal(DemoPilot.MaxSpeed, hud.Pilot.Speed, 0.01f);
        Assert.Equal(0f, hint.Group.Alpha);

        hud.Click("HUD/Autopilot");
        Assert.False(hud.Pilot.Manual);
        Assert.True(hud.World.FindObjectOfType<DemoFlightPath>()!.Enabled);
        Assert.Equal("40%", caption.Text);
        Assert.False(autopilot.IsInteractable());
        // Setting the throttle back must not count as the player taking it again.
        hud.Host.Advance(1f);
        Assert.False(hud.Pilot.Manual);
        Assert.Equal(1f, hint.Group.Alpha);
    }

    [Theory]
    // Frames the Next arrow is held (30 per second) and the first swatch shown after release:
    // one step on the press, then one at 0.4 s and every 0.12 s after, never past the 8th of 8 hidden.
    [InlineData(1, 1)]
    [InlineData(11, 1)]
    [InlineData(13, 2)]
    [InlineData(18, 3)]
    [InlineData(90, 8)]
    public void Holding_an_arrow_steps_the_paint_list_and_repeats(int frames, int firstShown)
    {
        var hud = new DemoHud();
        var list = hud.Get<SwatchList>("HUD/Paints");
        Assert.Equal(0, list.FirstShown);

        hud.Host.PointerPress(hud.At("HUD/Paints/Next"));
        hud.Host.Frames(frames);
        hud.Release();
        hud.Host.Advance(0.5f);

        Assert.Equal(firstShown, list.FirstShown);
        Assert.Equal(firstShown / 8f, hud.Get<ScrollRect>("HUD/Paints/List").HorizontalNormalizedPosition, 0.001f);
        hud.Click("HUD/Paints/Prev");
        Assert.Equal(firstShown - 1, list.FirstShown);
    }

    [Fact]
    public void Clicking_a_swatch_scrolled_into_view_repaints_the_plane()
    {
        var hud = new DemoHud();
        var list = hud.Get<SwatchList>("HUD/Paints");
        for (var i = 0; i < 8; i++)
            hud.Click("HUD/Paints/Next");
        Assert.Equal(8, list.FirstShown);

        hud.Click("HUD/Paints/List/Content/Swatch13");

        Assert.Equal(12, list.Selected);
        var fuselage = hud.World.Find("Demo Plane/Fuselage")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(Color.FromHex(0x3A3A40), fuselage.SharedMaterial!.Color);
        Assert.Same(fuselage.SharedMaterial, hud.World.Find("Demo Plane/Tail fin")!.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Equal(7f, hud.Get<Image>("HUD/Paints/List/Content/Swatch13").OutlineWidth);
        Assert.Equal(0f, hud.Get<Image>("HUD/Paints/List/Content/Swatch1").OutlineWidth);
    }

    [Fact]
    public void The_cash_label_counts_up_to_each_new_total()
    {
        var hud = new DemoHud();
        var label = hud.Get<Label>("HUD/Cash/CashText");
        Assert.Equal("12,500", label.Text);

        hud.Click("HUD/AddCash");
        hud.Host.Advance(0.4f);
        var midway = hud.Get<CountingLabel>("HUD/Cash").Shown;
        Assert.InRange(midway, DemoScene.StartCash + 1, DemoScene.StartCash + DemoScene.CashStep - 1);
        // A second press while counting carries on from the number shown to the new total.
        hud.Click("HUD/AddCash");
        Assert.InRange(hud.Get<CountingLabel>("HUD/Cash").Shown, midway, DemoScene.StartCash + (2 * DemoScene.CashStep));
        hud.Host.Advance(1.5f);
        Assert.Equal("14,500", label.Text);
    }

    [Fact]
    public void The_chase_rig_holds_the_camera_behind_and_above_the_plane()
    {
        var hud = new DemoHud();
        hud.Host.Advance(2f);
        var brain = CameraBrain.Main!;
        Assert.IsType<FreeLookRig>(brain.LiveCamera);
        var plane = hud.Pilot.Transform;
        var offset = brain.Transform.Position - plane.Position;
        var flat = Vector3.Normalize(plane.Forward with { Y = 0f });
        // Middle orbit: 12 out, 3.2 up, behind the heading (the frame lags a little in turns).
        Assert.InRange(Vector3.Dot(offset, flat), -12.5f, -10f);
        Assert.Equal(3.2f, offset.Y, 0.3f);
        var toPlane = Vector3.Normalize(plane.Position - brain.Transform.Position);
        Assert.True(Vector3.Dot(brain.Transform.Forward, toPlane) > 0.98f);
    }
}
