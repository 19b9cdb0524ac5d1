/*
 * Plays the contacts that decide a level without a breakable target: the finish zone of level 8, a
 * balloon in level 9 and the goal zone of level 1. The tests bring the plane to the object, wait
 * for a flag on the level manager or the brake, and then check the result screen from both sides
 * of its delay, hidden shortly before and shown shortly after. The landing tests share
 * RollingTowardTheFinish for their setup. Some tests write the manager's flags by hand to stand
 * for a level that is already decided.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Game.Content.Levels;
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LevelPlay;

public sealed class ZoneTests
{
    /// <summary>Level 8 (a landing level), the plane rolling on the runway just short of the finish zone (its landing roll slows it fast).</summary>
    private static LevelRun RollingTowardTheFinish(float speed, bool allRings)
    {
        // The run is handed back undisposed; the calling test owns it and disposes it through its
        // using declaration.
        var run = LevelRun.Start(8);
        if (allRings)
        {
            run.PassAllCheckpoints();
            // The last ring's landing instruction holds the plane until the throttle comes down, as a player does.
            UiManager.Instance!.planeTrottle!.Value = 0f;
        }
        // Half the zone's length plus 15 back from its centre puts the plane 15 units before the
        // near edge, rolling towards positive Z.
        run.PlaceOnRunway(LevelPrefabs.FinishZoneCentre - new Vector3(0f, 0f, (LevelPrefabs.FinishZoneLength * 0.5f) + 15f), speed);
        // Checked here so that a bad placement fails in the setup and is not mistaken for
        // something the zone did.
        Assert.True(run.Plane.grounded);
        Assert.False(LevelRun.Manager.levelFailCheck);
        return run;
    }

    [Fact]
    public void Rolling_into_the_finish_zone_before_the_last_ring_fails_once_two_seconds_later_however_long_the_plane_stays()
    {
        using var run = RollingTowardTheFinish(45f, allRings: false);
        var gm = LevelRun.Manager;
        // Interstitials may have been counted before the zone is reached, so the test compares the
        // difference and not the total.
        var adsBefore = run.Interstitials;
        Assert.True(run.Game.Host.RunUntil(() => gm.levelFailCheck, 4f), "the zone latches the fail");
        Assert.False(gm.levelCompleteCheck);
        // 1.8 s and then 0.4 s more bracket the 2 s delay: hidden at 1.8, shown at 2.2.
        run.Game.Seconds(1.8f);
        Assert.False(LevelRun.FailShown);
        run.Game.Seconds(0.4f);
        Assert.True(LevelRun.FailShown, "the fail screen follows 2 s after entering");
        // The plane keeps rolling, then sits in the zone: nothing more happens.
        run.Game.Seconds(8f);
        Assert.Equal(1, run.Count("C_Level_5_Fail"));
        Assert.Equal(1, run.Interstitials - adsBefore);
        Assert.False(LevelRun.CompleteShown);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(35f)]
    public void A_touchdown_above_landing_speed_brakes_and_completes_only_once_below_it_inside_the_zone(float speed)
    {
        using var run = RollingTowardTheFinish(speed, allRings: true);
        var gm = LevelRun.Manager;
        var plane = run.Plane;
        // The brake going on is the sign that the zone has noticed the plane; at that moment it
        // must still be too fast to win.
        Assert.True(run.Game.Host.RunUntil(() => plane.isBrakePressed, 4f), "the zone puts the brake on");
        Assert.True(plane.grounded);
        Assert.True(plane.currentSpeed >= CollisionsHandler.LandedSpeed, "still too fast to count as landed");
        Assert.False(gm.levelCompleteCheck);
        Assert.True(run.Game.Host.RunUntil(() => gm.levelCompleteCheck, 6f), "completes once slow");
        Assert.True(plane.currentSpeed < CollisionsHandler.LandedSpeed);
        Assert.True(plane.lockControls);
        var zone = Engine.Core.GameObject.Find("FinishZone")!;
        // Once untagged, the zone can no longer be recognised by its tag, while the plane is still
        // standing in it.
        Assert.Equal(Engine.Core.GameObject.Untagged, zone.Tag);
        // Relies on the markings being the zone's first child.
        Assert.False(zone.Transform.GetChild(0).GameObject.ActiveSelf, "the runway markings go out");
        Assert.True(plane.landingCam!.GameObject.ActiveSelf);
        run.Game.Seconds(1.8f);
        Assert.False(LevelRun.CompleteShown);
        run.Game.Seconds(0.4f);
        Assert.True(LevelRun.CompleteShown);
        Assert.False(plane.Enabled, "the flight ends with the win");
        Assert.Equal(1, run.Count("C_Level_5_Complete"));
    }

    [Fact]
    public void A_plane_that_slows_down_only_after_leaving_the_zone_has_not_landed_in_it()
    {
        using var run = RollingTowardTheFinish(60f, allRings: true);
        var gm = LevelRun.Manager;
        Assert.True(run.Game.Host.RunUntil(() => run.Plane.isBrakePressed, 4f));
        // Past the far end of the zone, still fast: it rolls to a stop on the runway outside it.
        run.PlaceOnRunway(LevelPrefabs.FinishZoneCentre + new Vector3(0f, 0f, (LevelPrefabs.FinishZoneLength * 0.5f) + 10f), run.Plane.currentSpeed);
        run.Game.Seconds(6f);
        // Shows that the plane really did slow below the landing speed; otherwise a missing win
        // could simply mean it was still too fast.
        Assert.True(run.Plane.currentSpeed < CollisionsHandler.LandedSpeed);
        Assert.False(gm.levelCompleteCheck);
        Assert.False(LevelRun.CompleteShown);
    }

    [Theory]
    [InlineData("undecided")]
    [InlineData("won")]
    [InlineData("lost")]
    public void A_balloon_fails_the_level_five_seconds_later_unless_the_level_is_already_decided(string before)
    {
        using var run = LevelRun.Start(9);
        var gm = LevelRun.Manager;
        var balloon = Engine.Core.GameObject.Find("Balloon1")!;
        // Setting the flags directly gives a decided level without flying to a win or a crash
        // first.
        gm.levelCompleteCheck = before == "won";
        gm.levelFailCheck = before == "lost";
        run.AimAt(balloon.Transform.Position, 60f);
        // Waits for the fail flag to leave its preset value. For "lost" it starts true, so a
        // change would mean it was cleared; for the others it would mean a new fail. Running into
        // the 1.5 s limit is the expected result when the level is already decided.
        var hit = run.Game.Host.RunUntil(() => gm.levelFailCheck != (before == "lost"), 1.5f);
        if (before != "undecided")
        {
            Assert.False(hit);
            Assert.True(balloon.ActiveSelf, "a balloon after the outcome is left alone");
            Assert.Equal(before == "won", gm.levelCompleteCheck);
            Assert.Equal(before == "lost", gm.levelFailCheck);
            // The fail screen comes from a delayed call, so a pending one would betray a balloon
            // that acted even though the flags look right.
            Assert.False(run.Plane.GetComponent<CollisionsHandler>()!.IsInvoking(nameof(CollisionsHandler.MakeLevelFail)));
            return;
        }
        Assert.True(hit, "the balloon latches the fail");
        Assert.False(balloon.ActiveSelf);
        var blast = ReferenceManager.Instance!.blastParticles!;
        Assert.True(blast.ActiveSelf);
        Assert.True(Vector3.Distance(blast.Transform.Position, balloon.Transform.Position) < 0.1f, "the blast is at the balloon");
        Assert.False(ReferenceManager.Instance.HudObject!.ActiveSelf);
        // Brackets the 5 s delay at 4.8 and 5.2 s.
        run.Game.Seconds(4.8f);
        Assert.False(LevelRun.FailShown);
        run.Game.Seconds(0.4f);
        Assert.True(LevelRun.FailShown);
        Assert.Equal(1, run.Count("C_Level_6_Fail"));
    }

    /// <summary>
    /// The complete screen follows after 2 s and the fail screen after 3 s.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, false)]
    [InlineData(false, 3f, true)]
    public void The_goal_zone_completes_with_every_ring_and_fails_without_and_its_markings_go_either_way(bool allRings, float delay, bool fails)
    {
        using var run = LevelRun.Start(1);
        var gm = LevelRun.Manager;
        if (allRings)
        {
            run.PassAllCheckpoints();
            // The last ring's landing instruction holds the plane until the throttle comes down, as a player does.
            UiManager.Instance!.planeTrottle!.Value = 0f;
        }
        else
            run.PassCheckpoint(0);
        var zone = Engine.Core.GameObject.Find("GoalZone")!;
        run.AimAt(zone.Transform.Position, 60f, 100f, Vector3.UnitZ);
        Assert.True(run.Game.Host.RunUntil(() => gm.levelCompleteCheck || gm.levelFailCheck, 2f));
        Assert.Equal(fails, gm.levelFailCheck);
        Assert.Equal(!fails, gm.levelCompleteCheck);
        // The zone's own sprite, its listed sprites and its text must be gone whichever way the
        // level went.
        Assert.False(zone.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.All(zone.GetComponent<LvlComTrigger>()!.spriteRenderer, s => Assert.False(s.Enabled));
        Assert.False(zone.GetComponent<LvlComTrigger>()!.text3d!.ActiveSelf);
        // Looks 0.3 s before the delay ends and again 0.2 s after it, so at 1.7 and 2.2 s for the
        // win.
        run.Game.Seconds(delay - 0.3f);
        Assert.False(LevelRun.CompleteShown || LevelRun.FailShown);
        run.Game.Seconds(0.5f);
        Assert.Equal(fails, LevelRun.FailShown);
        Assert.Equal(!fails, LevelRun.CompleteShown);
    }

    [Fact]
    public void The_goal_zone_does_nothing_after_a_crash()
    {
        using var run = LevelRun.Start(1);
        var gm = LevelRun.Manager;
        run.PassAllCheckpoints();
        // Stands in for the crash. The rings are all passed, so this flag is what keeps the zone
        // from granting the win.
        gm.levelFailCheck = true;
        var zone = Engine.Core.GameObject.Find("GoalZone")!;
        run.AimAt(zone.Transform.Position, 60f, 100f, Vector3.UnitZ);
        // Long enough to cross the zone and to outlast the 2 s a win would need to show its
        // screen.
        run.Game.Seconds(4f);
        Assert.False(gm.levelCompleteCheck);
        // A sprite that is still on shows the trigger left the zone untouched, not merely that the
        // win was withheld.
        Assert.True(zone.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(LevelRun.CompleteShown);
    }
}
