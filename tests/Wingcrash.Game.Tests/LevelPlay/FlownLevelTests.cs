/*
 * Each test takes a run and a pilot from Fly, steers until GameManager latches a win or a fail,
 * then waits for the result screen and checks the reported events. Levels with rings go through
 * FlyTheRings first, because the target or the landing is expected to win only once all of them
 * are collected. Fly and FlyTheRings are internal because LandingGradeTests flies its landing with
 * them too. The flights are real steering over many frames, so a change to plane handling, course
 * layout or time limits can make them fail.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Content.Levels;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LevelPlay;

/// <summary>Whole levels flown with the player's controls only, from the start to the result screen.</summary>
public sealed class FlownLevelTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose it. The throttle is set before the first
    /// steered frame; a test that wants another setting later has to change it itself.
    /// </summary>
    internal static (LevelRun Run, CoursePilot Pilot) Fly(int level, float throttle = 100f)
    {
        var run = LevelRun.Start(level);
        var pilot = new CoursePilot(run.Game.Host, run.Plane);
        pilot.Hud.Throttle(throttle);
        return (run, pilot);
    }

    /// <summary>Flies through every ring in order, each within a time limit.</summary>
    internal static void FlyTheRings(LevelRun run, CoursePilot pilot)
    {
        var gm = LevelRun.Manager;
        for (var i = 0; i < LevelRun.Controller.requiredPoints; i++)
        {
            var ring = run.Checkpoint(i).Transform.Position;
            // The manager counts from one while the loop counts from zero: ring 0 is done when
            // currentCheckpoints reaches 1.
            var passed = i + 1;
            Assert.True(pilot.FlyToward(() => ring, () => gm.currentCheckpoints >= passed, 40f),
                $"ring {passed} reached (plane at {run.Plane.Transform.Position}, ring at {ring})");
            // FlyToward watches only the ring count, so a collision on the way is checked here,
            // where the message can still name the ring.
            Assert.False(gm.levelFailCheck, $"nothing hit on the way to ring {passed}");
        }
        Assert.True(gm.allCheckPointsCollected);
    }

    [Fact]
    public void Rings_then_the_target_building_wins_the_level()
    {
        var (run, pilot) = Fly(4);
        // A deconstructed tuple cannot be declared with using, so the run is bound a second time
        // to have it disposed when the test ends.
        using var _ = run;
        FlyTheRings(run, pilot);
        var building = GameObject.Find("TargetBuilding")!;
        var aim = building.GetComponent<Collider>()!.Bounds.Center;
        var gm = LevelRun.Manager;
        // Either outcome ends the flight, so a crash shows up at the next assert as a loss instead
        // of running out the 40 seconds.
        Assert.True(pilot.FlyToward(() => aim, () => gm.levelCompleteCheck || gm.levelFailCheck, 40f), "reaches the tower block");
        Assert.True(gm.levelCompleteCheck, "hit with every ring passed: a win");
        Assert.True(building.GetComponent<DestBuilding>()!.IsBroken);
        pilot.Hud.ReleaseStick();
        run.AssertScreenAfter(DestBuilding.CompleteAfter, () => LevelRun.CompleteShown, "the level-complete screen");
        Assert.Equal(1, run.Count("C_Level_1_Complete"));
    }

    [Fact]
    public void Rings_then_a_landing_in_the_finish_zone_wins_the_level()
    {
        var (run, pilot) = Fly(3, throttle: 90f);
        using var _ = run;
        FlyTheRings(run, pilot);
        var gm = LevelRun.Manager;
        pilot.Hud.ReleaseStick();
        pilot.Hud.Throttle(0f);
        // The aim point lies 0.4 of the zone's length before its centre, which is a tenth of the
        // length inside the near edge. The brake goes on 20 units past that same edge, leaving the
        // rest of the zone to stop in.
        var touchdown = LevelPrefabs.FinishZoneCentre - new Vector3(0f, 0f, LevelPrefabs.FinishZoneLength * 0.4f);
        var zoneStart = LevelPrefabs.FinishZoneCentre.Z - (LevelPrefabs.FinishZoneLength * 0.5f);
        Assert.True(pilot.Land(touchdown, 5f, zoneStart + 20f, () => gm.levelCompleteCheck || gm.levelFailCheck, 60f),
            $"lands (plane at {run.Plane.Transform.Position}, speed {run.Plane.currentSpeed})");
        Assert.True(gm.levelCompleteCheck, "stopped in the finish zone after every ring: a win");
        Assert.True(run.Plane.grounded);
        run.AssertScreenAfter(CollisionsHandler.LandingCompleteAfter, () => LevelRun.CompleteShown, "the level-complete screen");
        Assert.Equal(1, run.Count("T_Level_3_Completed"));
    }

    [Fact]
    public void Flying_into_a_balloon_loses_the_level()
    {
        var (run, pilot) = Fly(9);
        using var _ = run;
        var balloon = GameObject.Find("Balloon1")!;
        var gm = LevelRun.Manager;
        // The position is read again on each frame through the lambda, so the aim follows the
        // balloon if it moves.
        Assert.True(pilot.FlyToward(() => balloon.Transform.Position, () => gm.levelFailCheck, 30f), "reaches the balloon");
        Assert.False(balloon.ActiveSelf);
        Assert.False(run.Plane.isPlaneCrashed, "the plane itself is not wrecked by a balloon");
        pilot.Hud.ReleaseStick();
        run.AssertScreenAfter(CollisionsHandler.BalloonFailAfter, () => LevelRun.FailShown, "the level-fail screen");
        Assert.Equal(1, run.Count("C_Level_6_Fail"));
    }

    [Fact]
    public void Rings_then_a_rocket_into_the_target_wins_the_level()
    {
        var (run, pilot) = Fly(7);
        using var _ = run;
        FlyTheRings(run, pilot);
        var building = GameObject.Find("TargetBuilding")!;
        var aim = building.GetComponent<Collider>()!.Bounds.Center;
        var gm = LevelRun.Manager;
        // Line up on the target from afar, then fire and pull away.
        Assert.True(pilot.FlyToward(() => aim, () => Vector3.Distance(run.Plane.Transform.Position, aim) < 450f && MathF.Abs(run.BearingTo(aim)) < 2f, 60f),
            "lines up on the hangar");
        // The approach ended within 450 units and 2 degrees of the target, so the rocket leaves
        // nearly on line and has three seconds to arrive.
        pilot.Fire();
        Assert.True(run.Game.Host.RunUntil(() => gm.levelCompleteCheck, 3f), "the rocket destroys the target");
        Assert.False(run.Plane.isPlaneCrashed);
        Assert.True(building.GetComponent<DestBuilding>()!.IsBroken);
        run.AssertScreenAfter(DestBuilding.CompleteAfter - 0.2f, () => LevelRun.CompleteShown, "the level-complete screen");
        Assert.Contains(run.Events, e => e.StartsWith("C_Level_4_RocketFired_", StringComparison.Ordinal));
    }
}
