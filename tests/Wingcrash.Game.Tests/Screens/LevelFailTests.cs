/*
 * Checks the level-fail screen by bringing a seeded game to a lost level, pressing the screen's
 * buttons and reading back stored keys, the loaded level and recorded events. Four tests reach the
 * screen through Decide(won: false); the sound test calls GameManager.LevelFail itself to time the
 * delay. PhoneServices is attached before the loss, so that video requests and events are counted
 * from there. After a press that leaves the screen, the tests run two frames before they look at
 * the result.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Screens;

public sealed class LevelFailTests
{
    /// <summary>
    /// Evaluated on each read, so it follows the current UiManager; the fail canvas must be up
    /// first, which is why it is read only after Decide.
    /// </summary>
    private static LevelFailCanvas Screen => ResultSteps.Screen<LevelFailCanvas>(UiManager.Instance!.levelFailCanvas);

    // The skip is offered up to "Level" 11 on numbered levels; elsewhere a second Home takes its place.
    [Theory]
    [InlineData(11, 9, 1, true)]
    [InlineData(12, 9, 1, false)]
    [InlineData(5, 5, 2, false)]
    public void The_skip_or_the_second_home_shows(int level, int current, int mode, bool skip)
    {
        // Rows 11 and 12 sit on either side of the limit. The third row has "Level" 5, well below
        // it, and still gets no skip because its mode is 2.
        var game = ResultSteps.Flying(level, current, mode, s => s.SetInt(K.Cash, 4321)).Decide(won: false);
        var screen = Screen;
        Assert.Equal(skip, screen.nextLvlAdBtn!.GameObject.IsAliveObject());
        Assert.Equal(!skip, screen.homeBtn2.IsAliveObject());
        Assert.Equal("4321", screen.cashText!.Text);
        var gm = GameManager.Instance!;
        Assert.Equal($"{gm.currentCheckpoints}/{gm.requiredCheckpoints}", screen.checkPointText!.Text);
        // Click finds only active elements and throws otherwise, so the name has to match the Home
        // button this row shows.
        game.Click(skip ? "HomeButton" : "HomeButton2");
        game.Host.Frames(2);
        Assert.True(UiManager.Instance!.mainMenuCanvas.IsAliveObject());
    }

    [Fact]
    public void Skip_below_level_three_opens_the_learning_alert_and_asks_for_no_video()
    {
        var game = new GameFixture(seed: s =>
        {
            // Returning runs first, so the two tutorial keys written after it are the values the
            // game starts with.
            GameFixture.Returning(2, 2)(s);
            s.SetInt(K.IsTutorialCompleted, 1);
            s.SetInt(K.IsTutorialSecPartComp, 1);
        }).OpenGameScene().DismissBriefing();
        var services = new PhoneServices(game);
        game.Decide(won: false);
        game.Click("SkipLevelButton");
        Assert.True(UiManager.Instance!.learningAlert.IsAliveObject());
        Assert.Equal(0, services.VideosAsked);
        Assert.True(UiManager.Instance.levelFailCanvas.IsAliveObject());
    }

    [Fact]
    public void Skip_for_a_video_starts_the_next_level_once_paid()
    {
        var game = ResultSteps.Flying(6, 6);
        var services = new PhoneServices(game);
        game.Decide(won: false);
        game.Click("SkipLevelButton");
        Assert.Equal(1, services.VideosAsked);
        // Nothing may move on at the click itself: the request is only counted, and the paid
        // callback is what raises "Level" from 6 to 7.
        services.VideoPays();
        game.Host.Frames(2);
        Assert.Equal(7, game.Key(K.Level));
        Assert.Equal("MyLevels/Level7", GameManager.Instance!.LoadedLevel!.SourcePrefab!.Path);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    // A lesson restarted before its first part is done resumes at its third step with its hints.
    [Theory]
    [InlineData(1, false, 3, 2, null)]
    [InlineData(5, true, 0, 0, "C_Level_2_Retry")]
    public void Restart_writes_the_tutorial_restart_keys_and_the_retry_event(int current, bool tutorialDone, int restartIndex, int restartPref, string? retry)
    {
        var game = new GameFixture(seed: s =>
        {
            GameFixture.Returning(current, current)(s);
            if (!tutorialDone)
            {
                // These zeros overwrite what Returning seeded and put the player inside the first
                // lesson part, the case that yields index 3 and preference 2.
                s.SetInt(K.IsTutorialCompleted, 0);
                s.SetInt(K.IsTutorialFirstPartComp, 0);
            }
        }).OpenGameScene();
        var services = new PhoneServices(game);
        game.Decide(won: false);
        Screen.RestartBtnFunc();
        // The keys are read before another frame is run, so they show what the restart method
        // wrote itself.
        Assert.Equal(restartIndex, game.Key(K.TutorialRestartIndex));
        Assert.Equal(restartPref, game.Key(K.RestartPrefForTutorial));
        Assert.Equal(2, game.Key(K.ShowMainMenu));
        // Career events count from stored level 4, so level 5 reports 5 - 3 = 2; lesson level 1
        // sends no retry event.
        Assert.Equal(retry is null ? [] : [retry], services.Events.Where(e => e.EndsWith("_Retry", StringComparison.Ordinal)));
        game.Host.Frames(2);
        Assert.Equal("MyLevels/Level" + current, GameManager.Instance!.LoadedLevel!.SourcePrefab!.Path);
    }

    [Fact]
    public void The_sound_pauses_one_and_a_half_seconds_after_the_screen_opens_without_a_press()
    {
        var game = ResultSteps.Flying(6, 5);
        // The pause flag is static and outlives a game, so it is cleared here; a leftover true
        // would break the first check below.
        AudioListener.Pause = false;
        GameManager.Instance!.levelFailCheck = true;
        GameManager.Instance.LevelFail();
        // Readings at 1.4 and 1.6 seconds bracket the 1.5 second delay.
        game.Seconds(1.4f);
        Assert.False(AudioListener.Pause);
        game.Seconds(0.2f);
        Assert.True(AudioListener.Pause);
        // Restart has to lift the static pause itself, or the sound would stay off after the
        // screen is gone.
        game.Click("RestartButton");
        Assert.False(AudioListener.Pause);
    }
}
