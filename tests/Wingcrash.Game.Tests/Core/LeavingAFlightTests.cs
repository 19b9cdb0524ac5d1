/*
 * Checks, for each listed way out of a flight, that the old scene is gone and the new one's clock
 * runs at normal speed. The single theory starts a flight, brings it to a pause, win or fail,
 * clicks the named button and lets the scene change. It then measures how far scaled time moves in
 * a second, and cases that land in a new flight must also be able to pause again.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Screens;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Core;

/// <summary>Every screen button that leaves a flight must land in a scene whose time runs.</summary>
public sealed class LeavingAFlightTests
{
    public enum From
    {
        Pause,
        Complete,
        Fail,
    }

    [Theory]
    [InlineData(From.Pause, "HomeButton", false, false)]
    [InlineData(From.Pause, "RestartButton", true, false)]
    [InlineData(From.Pause, "SkipLevelButton", true, false)]
    [InlineData(From.Complete, "HomeButton", false, false)]
    [InlineData(From.Complete, "RestartButton", true, false)]
    [InlineData(From.Complete, "NextButton", false, false)]
    [InlineData(From.Complete, "DoubleRewardButton", false, false)]
    [InlineData(From.Fail, "HomeButton", false, false)]
    [InlineData(From.Fail, "RestartButton", true, false)]
    [InlineData(From.Fail, "SkipLevelButton", true, false)]
    // The same buttons pressed while something (a popup, an ad) holds the time scale at 0.
    [InlineData(From.Complete, "HomeButton", false, true)]
    [InlineData(From.Complete, "RestartButton", true, true)]
    [InlineData(From.Complete, "NextButton", false, true)]
    [InlineData(From.Fail, "HomeButton", false, true)]
    [InlineData(From.Fail, "RestartButton", true, true)]
    public void The_next_scene_runs_at_time_scale_one(From from, string button, bool flies, bool frozen)
    {
        var game = ResultSteps.Flying(7, 6);
        var services = new PhoneServices(game);
        if (from == From.Pause)
            game.Pause();
        else
            game.Decide(won: from == From.Complete);
        // Taken before the click, because Instance moves on to the new scene's manager after the
        // reload.
        var first = GameManager.Instance;
        // Set once the result screen is up, so the click itself happens at scale 0 and leaving has
        // to bring the scale back to 1.
        if (frozen)
            game.World.Time.TimeScale = 0f;
        game.Click(button);
        if (button is "DoubleRewardButton" or "SkipLevelButton")
            services.VideoPays();
        game.Seconds(4f);

        Assert.False(first.IsAlive());
        Assert.Equal(1f, game.World.Time.TimeScale);
        // The scale alone could read 1 while the clock stands, so one second of play must also add
        // 1.0 to ScaledTime, compared after rounding to one decimal.
        var before = game.World.Time.ScaledTime;
        game.Seconds(1f);
        Assert.Equal(1.0, game.World.Time.ScaledTime - before, 1);
        Assert.Equal(flies, GameManager.Instance!.LoadedLevel.IsAlive());
        if (!flies)
            return;
        // The briefing goes away and Escape pauses, as in any fresh flight.
        game.DismissBriefing();
        Assert.False(UiManager.Instance!.speechCanvas!.ActiveSelf);
        game.Pause();
        Assert.True(UiManager.Instance.pauseCanvas.IsAliveObject());
    }
}
