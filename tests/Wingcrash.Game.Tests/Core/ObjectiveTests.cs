/*
 * Follows the objective panel through a flight: when it shows, which text it carries and when it
 * goes away. Each test seeds a stored career, opens the game scene and then either lets time pass,
 * calls the UI directly or flies the plane through a pilot. The texts are compared with the game's
 * own goal and tutorial arrays, so rewording them there does not break these tests.
 */
using Wingcrash.Engine.UI.Animation;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

public sealed class ObjectiveTests
{
    [Fact]
    public void The_last_ring_swaps_the_objective_even_when_the_panel_was_never_shown()
    {
        // Tutorial level 2 keeps the objective panel hidden until its lesson is done.
        var game = new GameFixture(seed: s =>
        {
            // Returning gives back a seed action, which is run here on the same store first, so
            // the three tutorial keys written below it win over any values it set.
            GameFixture.Returning(level: 3, currentLevel: 2)(s);
            s.SetInt(K.IsTutorialSecPartComp, 1);
            s.SetInt(K.IsTutorialThirdPartComp, 1);
            s.SetInt(K.IsTutorialCompleted, 1);
        }).OpenGameScene();
        var ui = UiManager.Instance!;
        Assert.False(ui.gpObjective!.ActiveInHierarchy);
        var animator = ui.gpObjective.GetComponent<UiAnimator>()!;
        // Called directly on a panel that is still inactive, which is the case under test; the two
        // seconds after it let the outro end and the text change.
        ui.PlayOutroAnim(animator, true);
        game.Seconds(2f);
        Assert.Equal(TutorialManager.Instance!.tutrialInstruction[0].tutInstruction[1], ui.firstLevelobjective!.Text);
    }

    [Fact]
    public void A_career_level_opens_with_its_goal_not_the_climb_praise_and_the_goal_leaves_after_a_while()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5)).OpenGameScene().DismissBriefing();
        var ui = UiManager.Instance!;
        var gm = GameManager.Instance!;
        game.Seconds(2f);
        Assert.True(ui.gpObjective!.ActiveInHierarchy, "the goal shows when the flight begins");
        Assert.Equal(gm.gameStartGoals[0], ui.otherLevelObjectives!.Text);
        game.Seconds(7f);
        Assert.False(ui.gpObjective.ActiveSelf, "and leaves the rings ahead clear");
        // Entry 1 is the praise that a climb from the runway brings. This flight had no such
        // climb, so the label must not have moved on to it, even with the panel hidden.
        Assert.NotEqual(gm.gameStartGoals[1], ui.otherLevelObjectives.Text);
    }

    [Fact]
    public void The_climb_praise_comes_after_a_climb_from_the_runway()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 2)).OpenGameScene().DismissBriefing();
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        var pilot = new Flight.HudPilot(game.Host, plane);
        var ui = UiManager.Instance!;
        pilot.Throttle(100f);
        // Both conditions matter: the wheels must be off the ground and the altitude above 20
        // before the pilot is asked to climb to 60.
        Assert.True(game.Host.RunUntil(() => !plane.grounded && plane.altitude > 20, 20f), "lifts off");
        Assert.True(pilot.ClimbTo(60, 20f));
        // One more frame gives the game a chance to react to the height before the label is read.
        game.Host.Frame();
        Assert.Equal(GameManager.Instance!.gameStartGoals[1], ui.otherLevelObjectives!.Text);
    }

    [Fact]
    public void After_the_last_ring_the_objective_stays_up()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5)).OpenGameScene().DismissBriefing();
        var ui = UiManager.Instance!;
        // Nine seconds are enough for the opening goal to leave. The panel seen later therefore
        // comes from ShowObjective, and the longer wait of twelve seconds shows that the permanent
        // flag keeps it up.
        game.Seconds(9f);
        Assert.False(ui.gpObjective!.ActiveSelf);
        ui.showPermanentObjective = true;
        ui.ShowObjective();
        game.Seconds(12f);
        Assert.True(ui.gpObjective.ActiveInHierarchy);
    }
}
