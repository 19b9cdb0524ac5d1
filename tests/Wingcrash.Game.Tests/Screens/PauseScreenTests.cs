/*
 * Checks the pause screen in flight: its layout for each mode, objective lines, restart, resume,
 * skip and the way to the other games. Tests start a flight with ResultSteps.Flying, pause it,
 * press a button and read the time scale, sound, stored keys or events. Pausing stops both game
 * time and the audio listener, and resuming must restore both. Tests that count events or videos
 * attach PhoneServices first, and its absence is used to test the case without a video.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Screens;

public sealed class PauseScreenTests
{
    /// <summary>
    /// Valid only while the pause canvas is open, so tests read it after Pause; each read looks it
    /// up again.
    /// </summary>
    private static PauseCanvas Screen => ResultSteps.Screen<PauseCanvas>(UiManager.Instance!.pauseCanvas);

    // Numbered levels get the objectives, rings and (up to "Level" 10) the skip; free fly its own layout.
    [Theory]
    [InlineData(10, 9, 1, true, false)]
    [InlineData(11, 9, 1, false, false)]
    [InlineData(13, 13, 2, false, true)]
    public void The_layout_and_the_skip_button_follow_the_mode_and_the_career(int level, int current, int mode, bool skip, bool freeFly)
    {
        var game = ResultSteps.Flying(level, current, mode).Pause();
        var screen = Screen;
        Assert.Equal(!freeFly, screen.normalPauseMenu!.ActiveSelf);
        Assert.Equal(freeFly, screen.freeFlyPauseMenu!.ActiveSelf);
        // "Level" 10 is the last with a skip here, one lower than on the fail screen, which still
        // offers it at 11.
        Assert.Equal(skip, screen.nextLvlAdBtn!.GameObject.IsAliveObject());
        var gm = GameManager.Instance!;
        Assert.Equal($"{gm.currentCheckpoints}/{gm.requiredCheckpoints}", screen.checkPointText!.Text);
        // Game time and sound are paused separately, so both are checked; missing one would leave
        // a silent flight running or a frozen one with sound.
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(AudioListener.Pause);
    }

    // The level's lines fill the first holders; holders past them keep their scene state (hidden).
    [Theory]
    [InlineData("Pass every ring")]
    [InlineData("Pass every ring|Then hit the tower")]
    public void The_objective_lines_fill_their_holders_and_leave_the_rest(string joined)
    {
        var lines = joined.Split('|');
        var game = ResultSteps.Flying(6, 5);
        // Current level 5 has its lines at index 4. They are replaced before Pause because the
        // screen must show them as soon as it opens.
        GameManager.Instance!.objectiveStringClass[4].objectiveString = [.. lines];
        game.Pause();
        var screen = Screen;
        for (var i = 0; i < screen.textparent.Count; i++)
        {
            // A single line must switch on only the first holder. Text is compared only for
            // holders in use, as the others have no line to match.
            Assert.Equal(i < lines.Length, screen.textparent[i].ActiveSelf);
            if (i < lines.Length)
                Assert.Equal(lines[i], screen.objectiveText[i].Text);
        }
    }

    // Restart sends the career retry (numbered from the career's first level) or the free-fly restart count.
    [Theory]
    [InlineData(3, 1, null)]
    [InlineData(7, 1, "C_Level_4_Retry")]
    [InlineData(13, 2, "Level_FreeFlyingPlayed_Restarted_1")]
    public void Restart_reports_the_retry_of_the_level_it_replays(int current, int mode, string? expected)
    {
        // Level 7 is reported as 7 - 3 = 4, while level 3 is still a lesson and sends no retry. In
        // mode 2 the event carries a restart count instead of a level.
        var game = ResultSteps.Flying(13, current, mode);
        var services = new PhoneServices(game);
        game.Pause();
        game.Click("RestartButton");
        game.Host.Frames(2);
        // The filter accepts both kinds of event, so a restart that sent the wrong kind, or both,
        // would fail.
        Assert.Equal(expected is null ? [] : [expected], services.Events.Where(e => e.Contains("Retry") || e.Contains("Restarted")));
        Assert.Equal(current, game.Key(K.currentLevel));
        Assert.True(GameManager.Instance!.LoadedLevel.IsAlive());
    }

    [Fact]
    public void Three_free_fly_restarts_send_one_two_three_and_none_counts_without_analytics()
    {
        var game = ResultSteps.Flying(13, 13, mode: 2);
        var services = new PhoneServices(game);
        // Takes the reporter away and runs a frame, so that the restart below finds none.
        Engine.Core.EngineObject.Destroy(AnalyticsManager.Instance!.GameObject);
        game.Host.Frame();
        game.Pause();
        Screen.RestartBtnFunc();
        game.Host.Frames(2);
        // The count is static and outlives the scene. Had this restart been counted, the first
        // event below would end in 2.
        Assert.Equal(0, K.freeFlyLevelRestartCount);

        // The reloaded scene brings a new reporter; once it can send, the restarts count.
        game.Host.RunUntil(() => AnalyticsManager.Instance is { isAnalyticsInitialized: true }, 5f);
        for (var i = 0; i < 3; i++)
        {
            // Each restart brings the briefing back, and it has to be closed before the flight can
            // be paused again.
            game.DismissBriefing().Pause();
            game.Click("RestartButton");
            game.Host.Frames(2);
        }
        // Compares the whole list in order, so a repeated, skipped or extra number fails.
        Assert.Equal(
            ["Level_FreeFlyingPlayed_Restarted_1", "Level_FreeFlyingPlayed_Restarted_2", "Level_FreeFlyingPlayed_Restarted_3"],
            services.Events.Where(e => e.StartsWith("Level_FreeFlyingPlayed_Restarted_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Resume_brings_the_flight_back_and_a_second_pause_works()
    {
        var game = ResultSteps.Flying(6, 5).Pause();
        game.Click("ResumeButton");
        game.Host.Frame();
        var ui = UiManager.Instance!;
        Assert.False(ui.pauseCanvas.IsAliveObject());
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(ui.gameplayCanvas!.ActiveSelf);
        // A second pause shows that resuming left nothing behind that blocks it; this time Escape
        // resumes instead of the button.
        game.Pause();
        Assert.True(ui.pauseCanvas.IsAliveObject());
        game.Host.TapKey(Engine.Input.Key.Escape);
        Assert.False(ui.pauseCanvas.IsAliveObject());
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Skip_for_a_video_starts_the_next_level_once_paid_and_shows_the_popup_without_one()
    {
        // No phone services are attached yet, so the first click finds no video: the popup appears
        // and the pause screen stays, though ShowMainMenu already holds 2.
        var game = ResultSteps.Flying(6, 5).Pause();
        game.Click("SkipLevelButton");
        Assert.True(UiManager.Instance!.noAdPopup.IsAliveObject());
        Assert.Equal(2, game.Key(K.ShowMainMenu));
        Assert.True(UiManager.Instance.pauseCanvas.IsAliveObject());

        var services = new PhoneServices(game);
        // The popup is hidden by hand before the skip button is clicked again, this time with a
        // video available.
        UiManager.Instance.noAdPopup!.SetActive(false);
        game.Click("SkipLevelButton");
        Assert.Equal(1, services.VideosAsked);
        services.VideoPays();
        game.Host.Frames(2);
        // The skip goes by the highest level, not the one being flown: "Level" 6 becomes 7 and
        // level 7 is loaded, although the flight was on level 5.
        Assert.Equal(7, game.Key(K.Level));
        Assert.Equal(7, game.Key(K.currentLevel));
        Assert.Equal("MyLevels/Level7", GameManager.Instance!.LoadedLevel!.SourcePrefab!.Path);
    }

    [Fact]
    public void More_games_opens_over_the_pause_screen_and_closes_back_to_it()
    {
        var game = ResultSteps.Flying(6, 5).Pause();
        game.Click("MoreGamesButton");
        game.Host.Frame();
        var panel = ReferenceManager.Instance!.moreGamesScript!.moreGamePanel!;
        Assert.True(panel.IsAliveObject());
        game.Click("MoreGamesCanvas/MoreGamesPanel/Card/CloseButton");
        game.Host.Frame();
        Assert.False(panel.ActiveSelf);
        Assert.True(UiManager.Instance!.pauseCanvas.IsAliveObject());
        // Closing the panel must not resume the flight, so game time has to stay stopped.
        Assert.Equal(0f, game.World.Time.TimeScale);
    }
}
