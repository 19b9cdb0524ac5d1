/*
 * Covers what happens around the start of a level: the review request, the delayed start event,
 * the visibility checker's target, the placing of oncoming planes, and a level prefab that lacks a
 * controller. Most tests start through LevelRun and advance the clock with Seconds, while the last
 * builds its own GameFixture so it can swap the level prefab before the scene loads. Delays are
 * tested with a margin of 0.2 seconds on either side of the two-second mark.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LevelPlay;

public sealed class LevelStartTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(11, true)]
    public void A_level_start_asks_the_review_handle_on_its_levels_and_reports_the_start_two_seconds_in(int level, bool review)
    {
        using var run = LevelRun.Start(level);
        // The scene's review handle notes each request it passes to the store.
        Assert.Equal(review ? 1 : 0, run.LogLines.Count(l => l == "Review Manager"));
        // Levels above 3 count from one again under another prefix: 4 gives C_Level_1_Start, while
        // 3 gives T_Level_3_Started.
        var start = level > 3 ? $"C_Level_{level - 3}_Start" : $"T_Level_{level}_Started";
        run.Game.Seconds(2.2f);
        Assert.Equal(1, run.Count(start));
    }

    [Fact]
    public void The_start_event_waits_two_seconds_and_the_visibility_checker_follows_the_current_target()
    {
        // The briefing stays open past the start event, which shows that the two seconds run on
        // without waiting for it to be dismissed.
        using var run = LevelRun.Start(4, dismissBriefing: false);
        var checker = Scenery.checkIsVisible.Instance!;
        run.Game.Seconds(1.8f);
        Assert.Equal(0, run.Count("C_Level_1_Start"));
        Assert.Null(checker.target);
        run.Game.Seconds(0.4f);
        Assert.Equal(1, run.Count("C_Level_1_Start"));
        Assert.Same(run.Checkpoint(0), checker.target);
        Assert.Same(ReferenceManager.Instance!.mainCam, checker.cam);
        run.Game.DismissBriefing();
        run.PassCheckpoint(0);
        Assert.Same(run.Checkpoint(1), checker.target);
        run.PassAllCheckpoints();
        Assert.Same(ReferenceManager.Instance.finalDestinationPoint, checker.target);
    }

    [Fact]
    public void Flying_the_wrong_way_lines_the_oncoming_planes_up_ahead_nose_to_nose()
    {
        using var run = LevelRun.Start(12);
        var planes = LevelRun.Controller.AiPlane;
        Assert.Equal(3, planes.Length);
        // With the identity rotation the plane faces +z, so "ahead" changes z alone. The three
        // planes are expected at 650, 1300 and 1950 with the same x and y, each turned 180 degrees
        // to face the player.
        run.Plane.Transform.Position = new Vector3(100f, 200f, 0f);
        run.Plane.Transform.Rotation = Quaternion.Identity;
        GameManager.RunOnPlayerWrongDir();
        for (var k = 0; k < 3; k++)
        {
            Assert.Equal(new Vector3(100f, 200f, 650f * (k + 1)), planes[k].Transform.Position);
            Assert.Equal(180f, planes[k].Transform.LocalEulerAngles.Y, 2);
        }
    }

    [Fact]
    public void A_checkpoint_trigger_outside_any_level_controller_is_named_once_at_load_and_flying_through_it_breaks_nothing()
    {
        // Capturing starts before the fixture exists, so messages written while the scene loads
        // are included.
        using var capture = Log.Capture();
        var game = new GameFixture(seed: GameFixture.Returning(level: 13, currentLevel: 4));
        // The factory is registered under level 4's path before the scene opens, so loading that
        // level yields a bare root with one ring and no LevelController.
        game.World.Resources.Register(Game.Content.Levels.LevelPrefabs.PathOf(4), () =>
        {
            var root = new GameObject("Level4");
            Game.Content.Levels.CheckpointRingPrefab.Build(root.Transform, "LooseRing", new Vector3(0f, 120f, -1300f), Quaternion.Identity, active: true);
            return root;
        });
        game.OpenGameScene();
        var errors = capture.Lines.Where(l => l.Contains("has no LevelController", StringComparison.Ordinal)).ToArray();
        Assert.Single(errors);
        Assert.Contains("MyLevels/Level4", errors[0], StringComparison.Ordinal);
        Assert.Contains("Level4/LooseRing/Trigger", errors[0], StringComparison.Ordinal);
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        // The plane is activated, enabled and given its speed by hand, 60 units short of the ring
        // at z = -1300. In 1.5 seconds it has to get past -1250, which proves that it went through
        // the trigger.
        ReferenceManager.Instance.mainPlayer!.SetActive(true);
        plane.Enabled = true;
        plane.Transform.Position = new Vector3(0f, 120f, -1360f);
        plane.Transform.Rotation = Quaternion.Identity;
        plane.currentSpeed = 100f;
        plane.SetAcceleration(100f);
        game.Seconds(1.5f);
        Assert.True(plane.Transform.Position.Z > -1250f, "the plane flew through the ring");
        Assert.DoesNotContain(capture.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(0, GameManager.Instance!.currentCheckpoints);
    }
}
