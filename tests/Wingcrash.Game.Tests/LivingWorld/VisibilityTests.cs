/*
 * Checks two separate rules about what the camera can see. The first test runs a real level and
 * lays a target out around the player to see when the wrong-way popup appears. The second builds a
 * bare world, where a plain target is judged by its pivot alone while a checkpoint is judged by
 * its renderer's box, and then reads which of them gets an off-screen marker.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.UI.Indicators;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LivingWorld;

public sealed class VisibilityTests
{
    public enum Place
    {
        Behind,
        Ahead,
    }

    /// <summary>
    /// Columns are place, distance, took off, decided, popup shown. The 451 and 450 rows pin the
    /// limit: the distance has to exceed 450, so a target at exactly 450 gives no warning. The
    /// other rows break one condition at a time, such as no take-off or a target ahead.
    /// </summary>
    public static TheoryData<Place, float, bool, bool, bool> WarningCases => new()
    {
        { Place.Behind, 451f, true, false, true },
        { Place.Behind, 450f, true, false, false },
        { Place.Behind, 2000f, false, false, false },
        { Place.Ahead, 2000f, true, false, false },
        { Place.Ahead, 200f, true, false, false },
        // A crashed or finished flight has nowhere left to turn to.
        { Place.Behind, 2000f, true, true, false },
    };

    [Theory]
    [MemberData(nameof(WarningCases))]
    public void The_wrong_way_warning_shows_only_for_a_far_target_out_of_view_after_take_off(Place place, float distance, bool tookOff, bool decided, bool shown)
    {
        using var run = LevelRun.Start(6);
        run.Game.Seconds(3f);
        var hub = ReferenceManager.Instance!;
        var checker = checkIsVisible.Instance!;
        Assert.Same(hub.mainCam, checker.cam);
        var popup = UiManager.Instance!.wrongDirectionPopup!;
        // Frozen time: the plane and camera hold still while the target is laid out around them.
        run.Game.World.Time.TimeScale = 0f;
        run.Game.Host.Frame();
        LevelRun.Manager.planeTakeoff = tookOff;
        LevelRun.Manager.levelFailCheck = decided;
        var player = hub.mainPlayer!.Transform.Position;
        var forward = hub.mainCam!.Transform.Forward;
        var target = run.Game.World.Build(() => new GameObject("Target"));
        // The direction comes from the camera but the distance is measured from the player, so the
        // target lies along the line of sight at the range the rule compares. Behind simply turns
        // the offset round.
        var offset = forward * (place == Place.Ahead ? distance : -distance);
        // Rounding may put the sum a hair past the distance asked for: pull it in until it is not.
        while (Vector3.Distance(player + offset, player) > distance)
            offset *= 0.999999f;
        target.Transform.Position = player + offset;
        checker.target = target;
        // Frames still run at time scale zero, so the check is made again while nothing moves.
        run.Game.Host.Frames(2);
        var d = Vector3.Distance(target.Transform.Position, hub.mainPlayer.Transform.Position);
        Assert.True(shown == popup.ActiveSelf, $"shown {popup.ActiveSelf} at {d} (player moved {Vector3.Distance(player, hub.mainPlayer.Transform.Position)})");
        // Clearing the target must hide the popup, whichever state the row left it in.
        checker.target = null;
        run.Game.Host.Frame();
        Assert.False(popup.ActiveSelf, "no target, no warning");
    }

    [Fact]
    public void Only_the_pivot_of_a_target_counts_and_a_checkpoint_marker_counts_any_part_of_its_box()
    {
        var w = new BareWorld();
        var (cam, ring, plain, panel) = w.Build(() =>
        {
            var c = new GameObject("Camera").AddComponent<Camera>();
            c.FieldOfView = 60f;
            c.Far = 5000f;
            // A big box whose pivot sits just past the right edge of the view, 100 ahead; half of it is in view.
            var half = MathF.Tan(30f * MathF.PI / 180f) * 100f * c.Aspect;
            var box = new GameObject("Ring");
            // With a 60 degree view, half the height at 100 ahead is tan(30°) × 100, about 57.7,
            // and the aspect turns that into half the width. Two units more puts the pivot
            // outside, while a box 30 wide reaches 15 back towards the middle.
            box.Transform.Position = new Vector3(half + 2f, 0f, 100f);
            box.Transform.LocalScale = new Vector3(30f, 30f, 30f);
            var r = box.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Get(PrimitiveType.Cube);
            var marker = box.AddComponent<OffscreenTarget>();
            marker.IsCheckpoint = true;
            // These bounds let the marker be judged by the whole box; the plain target below gets
            // none and has just its pivot.
            marker.Bounds = new RendererWorldBounds(r);
            var other = new GameObject("Plain");
            other.Transform.Position = box.Transform.Position;
            other.AddComponent<OffscreenTarget>();
            var p = new GameObject("Hud").AddComponent<OffscreenIndicators>();
            p.View = new CameraViewProjection(c);
            p.GameObject.AddComponent<ChangeColorOfOffscreenIcon>().indicator = p;
            return (c, r, other, p);
        });
        w.Host.Frame();
        Assert.False(checkIsVisible.IsVisible(cam, ring.GameObject), "pivot outside the right plane");
        Assert.True(ring.IsVisibleFrom(cam), "the box reaches into the view");
        plain.Transform.Position = new Vector3(0f, 0f, 100f);
        Assert.True(checkIsVisible.IsVisible(cam, plain));
        plain.Transform.Position = new Vector3(0f, 0f, -100f);
        Assert.False(checkIsVisible.IsVisible(cam, plain), "behind the camera");
        // The plain target now shares the ring's pivot, so any difference in the markers comes
        // from the checkpoint flag and the bounds.
        plain.Transform.Position = ring.Transform.Position;

        panel.Refresh(1280, 720, 1f);
        // Exactly one placement proves both halves: the ring has none because part of its box is
        // in view, and the plain target at the same spot has one.
        var placement = Assert.Single(panel.Placements);
        Assert.Same(plain.GetComponent<OffscreenTarget>(), placement.Target);
        Assert.Equal(ChangeColorOfOffscreenIcon.OffscreenRed, placement.Color);
    }
}
