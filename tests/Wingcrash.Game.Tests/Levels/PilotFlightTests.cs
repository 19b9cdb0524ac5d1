using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Tests.Levels;

/// <summary>The pilot, using only a player's controls, wins every level and loses the ways that should lose.</summary>
public sealed class PilotFlightTests
{
    /// <summary>Level and the most simulated seconds its win may take (the route, the end's delay, and slack).</summary>
    public static TheoryData<int, float> Levels => new()
    {
        { 1, 75f }, { 2, 70f }, { 3, 90f }, { 4, 60f }, { 5, 60f }, { 6, 60f }, { 7, 65f },
        { 8, 110f }, { 9, 70f }, { 10, 70f }, { 11, 70f }, { 12, 60f }, { 13, 140f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_pilot_wins_every_level_with_every_checkpoint_counted(int level, float limit)
    {
        var flight = new PilotFlight(level);

        var took = flight.FlyUntilResult(limit);

        var gm = flight.Manager;
        Assert.True(flight.Completed, $"level {level}: no win after {took:0} s (rings {gm.currentCheckpoints}/{gm.requiredCheckpoints}, failed {gm.levelFailCheck})");
        Assert.False(gm.levelFailCheck);
        Assert.True(gm.allCheckPointsCollected);
        Assert.Equal(flight.Plan.Rings.Length, gm.requiredCheckpoints);
        Assert.Equal(gm.requiredCheckpoints, gm.currentCheckpoints);
    }

    /// <summary>Lesson level, the last step its lesson reaches when flown as taught, and the key its win writes.</summary>
    [Theory]
    [InlineData(1, 8, "IsTutorialFirstPartComp")]
    [InlineData(2, 6, "IsTutorialSecPartComp")]
    [InlineData(3, 4, "IsTutorialThirdPartComp")]
    public void Each_lesson_runs_every_step_its_rings_and_zone_hold_and_its_win_marks_the_lesson_done(int level, int lastStep, string doneKey)
    {
        var flight = new PilotFlight(level);

        flight.FlyUntilResult(90f);

        var tutorial = Tutorial.TutorialManager.Instance!;
        var step = level switch
        {
            1 => tutorial.firstTutorialPart.currentTutorialPoints,
            2 => tutorial.secTutorialPart.currentTutorialPoints,
            _ => tutorial.thirdTutorialPart.currentTutorialPoints,
        };
        Assert.True(flight.Completed);
        Assert.Equal(lastStep, step);
        Assert.Equal(2, flight.Game.Key(doneKey));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void On_the_rocket_levels_a_rocket_brings_the_target_down_and_the_plane_flies_on(int level)
    {
        var flight = new PilotFlight(level);

        flight.FlyUntilResult(70f);

        var plane = ReferenceManager.Instance!.airPlaneScript!;
        Assert.True(flight.Completed);
        Assert.False(plane.isPlaneCrashed, $"level {level}: the pilot rammed the target instead of hitting it with a rocket");
        Assert.InRange(plane.MissileControl!.GetComponent<Scenery.MissileLauncher>()!.ammunition, 0, 5);
    }

    public enum Wrong
    {
        IntoABalloon,
        StraightToTheFinishZone,
        StraightToTheTarget,
    }

    /// <summary>Level, the wrong way to fly it, and the rings counted when it fails.</summary>
    public static TheoryData<int, Wrong> Losing => new()
    {
        { 9, Wrong.IntoABalloon },
        { 13, Wrong.IntoABalloon },
        { 8, Wrong.StraightToTheFinishZone },
        { 4, Wrong.StraightToTheTarget },
        { 6, Wrong.StraightToTheTarget },
        { 11, Wrong.StraightToTheTarget },
    };

    [Theory]
    [MemberData(nameof(Losing))]
    public void Flying_a_level_the_wrong_way_loses_it(int level, Wrong how)
    {
        var flight = new PilotFlight(level);
        var plan = flight.Plan;
        flight.Pilot.Aim = how switch
        {
            // The first balloon beside the route, after the first ring.
            Wrong.IntoABalloon => () => flight.Manager.currentCheckpoints == 0 ? ReferenceManager.Instance!.currentTarget!.Transform.Position : plan.Balloons[2],
            // Level through the zone just over the runway, skipping every ring.
            Wrong.StraightToTheFinishZone => () => plan.TargetBox.At + new Vector3(0f, 4f, 0f),
            _ => () => plan.TargetPoint,
        };

        flight.FlyUntilResult(90f);

        var gm = flight.Manager;
        Assert.True(flight.Failed, $"level {level}: flown {how}, the fail screen never opened");
        Assert.False(flight.Completed);
        Assert.True(gm.currentCheckpoints < gm.requiredCheckpoints);
        if (how == Wrong.IntoABalloon)
            Assert.Contains(ReferenceManager.Instance!.levelManager!.GetComponentsInChildren<Transform>(includeInactive: true), t => t.GameObject.CompareTag("airBaloon") && !t.GameObject.ActiveSelf);
    }
}
