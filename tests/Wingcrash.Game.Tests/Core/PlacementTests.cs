/*
 * Checks where the plane stands and how its throttle and controller are set when a level opens.
 * Each test seeds the career and tutorial keys, opens the game scene and reads the result from the
 * shared manager, UI and reference singletons. The stored keys alone choose between an air start,
 * a ground start and a resumed tutorial, so every key has to be written before the scene opens.
 */
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

public sealed class PlacementTests
{
    [Fact]
    public void Air_start_of_level_three_after_part_one_flies_at_70_with_the_controller_on_and_no_raise()
    {
        new GameFixture(seed: s =>
        {
            GameFixture.Returning(level: 3, currentLevel: 3)(s);
            s.SetInt(K.IsTutorialThirdPartComp, 1);
            s.SetInt(K.IsTutorialCompleted, 1);
        }).OpenGameScene();
        var hub = ReferenceManager.Instance!;
        var throttle = UiManager.Instance!.planeTrottle!;
        Assert.Equal(70f, throttle.Value);
        Assert.Equal(70f, hub.airPlaneScript!.currentSpeed);
        Assert.True(hub.airPlaneScript.Enabled);
        Assert.True(GameManager.Instance!.InAir);
        // The scheduled call is looked up by its name as a string, so the spelling here must match
        // the game's method exactly.
        Assert.False(GameManager.Instance.IsInvoking("SetThroltleAutoUp"));
    }

    [Fact]
    public void Air_start_of_level_six_disables_the_controller_hides_the_wind_and_raises_the_throttle_a_second_later()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 7, currentLevel: 6)).OpenGameScene();
        var hub = ReferenceManager.Instance!;
        var plane = hub.airPlaneScript!;
        var throttle = UiManager.Instance!.planeTrottle!;
        Assert.Equal(100f, throttle.Value);
        Assert.Equal(100f, plane.currentSpeed);
        Assert.False(plane.Enabled);
        Assert.False(plane.windParticles!.ActiveSelf);
        Assert.True(GameManager.Instance!.IsInvoking("SetThroltleAutoUp"));
        var notified = 0;
        throttle.OnValueChanged.AddListener(_ => notified++);
        // The slider already stands at 100, so it is moved away first; otherwise the automatic
        // raise would leave no trace in its value.
        throttle.Value = 40;
        // Just over the one-second delay, so the raise has run by the time the value is read.
        game.Seconds(1.1f);
        Assert.Equal(100f, throttle.Value);
        // One notice comes from the test's own change to 40 and the other from the raise back to
        // 100.
        Assert.Equal(2, notified);
        Assert.Equal(100f, plane.accelerating);
    }

    [Fact]
    public void Ground_start_of_level_two_right_after_part_one_waits_at_throttle_30()
    {
        new GameFixture(seed: s =>
        {
            GameFixture.Returning(level: 2, currentLevel: 2)(s);
            s.SetInt(K.IsTutorialSecPartComp, 1);
            s.SetInt(K.IsTutorialThirdPartComp, 1);
            s.SetInt(K.IsTutorialCompleted, 2);
        }).OpenGameScene();
        var hub = ReferenceManager.Instance!;
        Assert.Equal(30f, UiManager.Instance!.planeTrottle!.Value);
        Assert.False(hub.airPlaneScript!.Enabled);
        Assert.False(GameManager.Instance!.InAir);
        // The array counts from zero while levels count from one, so level 2 starts at entry 1.
        Assert.Equal(GameManager.Instance.PlanePosInAirCheck[1].playerPos!.Position, hub.mainPlayer!.Transform.Position);
    }

    [Fact]
    public void A_level_one_start_resumes_part_one_at_the_stored_restart_index()
    {
        new GameFixture(seed: s =>
        {
            GameFixture.Returning(level: 1, currentLevel: 1)(s);
            foreach (var key in new[] { K.IsTutorialCompleted, K.IsTutorialFirstPartComp, K.IsTutorialSecPartComp, K.IsTutorialThirdPartComp })
                s.SetInt(key, 1);
            // The index is seeded with 3 although part one is already marked complete; the scene
            // must pick up at that point and leave the completion key at 1.
            s.SetInt(K.TutorialRestartIndex, 3);
        }).OpenGameScene();
        Assert.Equal(3, Tutorial.TutorialManager.Instance!.firstTutorialPart.currentTutorialPoints);
        Assert.Equal(1, Prefs.GetInt(K.IsTutorialFirstPartComp));
    }
}
