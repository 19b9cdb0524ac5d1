/*
 * Checks the level-complete screen: what it shows, what each way out pays and where it leads.
 * Tests start a seeded flight through ResultSteps, decide it as won, press buttons and then read
 * the saved keys and the live canvases. Money is the thread that joins them, as a win may be paid
 * once, whatever is pressed during an exit, a payout or a video. Waits of a few seconds after a
 * press let the exit finish before anything is read.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Screens;

public sealed class LevelCompleteTests
{
    private const int StartCash = 5000;

    /// <summary>
    /// Passed along when the flight is seeded, so each test knows the balance it starts from.
    /// </summary>
    private static void Cash(Engine.Storage.ISettingsStore s) => s.SetInt(K.Cash, StartCash);

    /// <summary>
    /// Finds the screen through the current UiManager on every use. Tests that go on using it
    /// during an exit keep it in a local instead.
    /// </summary>
    private static LevelCompleteCanvas Screen => ResultSteps.Screen<LevelCompleteCanvas>(UiManager.Instance!.levelCompleteCanvas);

    /// <summary>
    /// The index is the level reward's place in the table, not the level number played; the rows
    /// below give it directly.
    /// </summary>
    private static int Reward(int index) => GameManager.Instance!.levelReward[index];

    /// <summary>
    /// Where an exit ends up: a menu canvas is alive, or the level that was just played is loaded
    /// again.
    /// </summary>
    public enum Lands
    {
        MainMenu,
        ModeSelection,
        SameLevel,
    }

    // A first win at N shows and pays entry N (the raised level), a replay entry N - 1; only Next pays.
    [Theory]
    [InlineData(5, 5, "NextButton", 5, true, 6, 6, Lands.ModeSelection)]
    [InlineData(5, 9, "NextButton", 4, true, 5, 9, Lands.ModeSelection)]
    [InlineData(1, 1, "NextButton", 1, true, 2, 2, Lands.ModeSelection)]
    [InlineData(12, 12, "NextButton", 12, true, 13, 13, Lands.ModeSelection)]
    [InlineData(5, 5, "HomeButton", 5, false, 6, 6, Lands.MainMenu)]
    [InlineData(5, 5, "RestartButton", 5, false, 5, 6, Lands.SameLevel)]
    [InlineData(5, 9, "RestartButton", 4, false, 5, 9, Lands.SameLevel)]
    public void Each_exit_pays_what_it_should_and_lands_where_its_keys_say(int current, int level, string button, int rewardIndex, bool paid, int currentAfter, int levelAfter, Lands lands)
    {
        // Flying takes the saved level first and the played one second, the reverse of the row.
        // Row (5, 9) plays level 5 with 9 already reached: a replay, so it uses entry 4 and leaves
        // the saved level at 9. Row (5, 5) is a first win: it uses entry 5 and raises the level to
        // 6.
        var game = ResultSteps.Flying(level, current, more: Cash).Decide(won: true);
        var reward = Reward(rewardIndex);
        Assert.Equal(reward.ToString(), Screen.rewardText!.Text);
        Assert.Equal((2 * reward).ToString(), Screen.rewardedBtnText!.Text);
        // The cash shown is still the starting balance, since the win itself pays nothing until an
        // exit is chosen.
        Assert.Equal(StartCash.ToString(), Screen.cashText!.Text);

        game.Click(button);
        game.Seconds(2.5f);

        // Home and Restart leave the balance alone; the Next rows add the reward once.
        Assert.Equal(StartCash + (paid ? reward : 0), game.Key(K.Cash));
        Assert.Equal(currentAfter, game.Key(K.currentLevel));
        Assert.Equal(levelAfter, game.Key(K.Level));
        var ui = UiManager.Instance!;
        Assert.Equal(lands == Lands.MainMenu, ui.mainMenuCanvas.IsAliveObject());
        Assert.Equal(lands == Lands.ModeSelection, ui.modeSelectionCanvas.IsAliveObject());
        var loaded = GameManager.Instance!.LoadedLevel;
        // A level may remain loaded after Restart alone; both menu exits must have removed it.
        Assert.Equal(lands == Lands.SameLevel, loaded.IsAlive());
        if (lands == Lands.SameLevel)
            Assert.Equal("MyLevels/Level" + current, loaded!.SourcePrefab!.Path);
        // No exit may leave the game slowed or frozen.
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    // Pressing a button while another exit is under way changes nothing more.
    [Theory]
    [InlineData("Next", "Next", true, Lands.ModeSelection)]
    [InlineData("Next", "Home", true, Lands.ModeSelection)]
    [InlineData("Next", "Restart", true, Lands.ModeSelection)]
    [InlineData("Home", "Home", false, Lands.MainMenu)]
    [InlineData("Home", "Next", false, Lands.MainMenu)]
    [InlineData("Restart", "Restart", false, Lands.SameLevel)]
    [InlineData("Restart", "Next", false, Lands.SameLevel)]
    [InlineData("Restart", "Home", false, Lands.SameLevel)]
    public void Only_the_first_press_acts(string first, string second, bool paid, Lands lands)
    {
        var game = ResultSteps.Flying(5, 5, more: Cash).Decide(won: true);
        var screen = Screen;
        // Read before the presses, while the screen is sure to be there.
        var reward = screen.RewardAmount;
        void Press(string name)
        {
            switch (name)
            {
                case "Next": screen.LoadNextLevel(); break;
                case "Home": screen.HomeBtnFunc(); break;
                default: screen.RestartLevel(); break;
            }
        }
        // The methods are called directly with no frame in between, so the first call itself has
        // to shut out the second. A lock that waited for the next frame would let both through.
        Press(first);
        Press(second);
        game.Seconds(2.5f);

        Assert.Equal(StartCash + (paid ? reward : 0), game.Key(K.Cash));
        // Restart after a first win plays the same level again; the next one stays open.
        Assert.Equal(lands == Lands.SameLevel ? 5 : 6, game.Key(K.currentLevel));
        // The first win raised the saved level from 5 to 6, and a second press must not raise it
        // again.
        Assert.Equal(6, game.Key(K.Level));
        var ui = UiManager.Instance!;
        Assert.Equal(lands == Lands.MainMenu, ui.mainMenuCanvas.IsAliveObject());
        Assert.Equal(lands == Lands.ModeSelection, ui.modeSelectionCanvas.IsAliveObject());
    }

    [Fact]
    public void The_triple_reward_raised_twice_pays_twice_the_reward_once_then_leaves_for_the_mode_selection()
    {
        var game = ResultSteps.Flying(5, 5, more: Cash).Decide(won: true);
        var services = new PhoneServices(game);
        var screen = Screen;
        var reward = screen.RewardAmount;
        game.Click("DoubleRewardButton");
        Assert.Equal(1, services.VideosAsked);

        // The reward is raised a second time straight after the video pays, and the payout must
        // still happen once.
        services.VideoPays();
        GameManager.RunTripleRewardFunc();
        game.Seconds(0.3f);
        var root = screen.rewardBtn!.Transform.Root;
        // Counts the flying coins as the direct children of the button's root that carry a Curve
        // component.
        var coins = Enumerable.Range(0, root.ChildCount).Count(i => root.GetChild(i).GameObject.GetComponent<Curve>() is not null);
        Assert.InRange(coins, 3, 5);
        // Next during the payout must not pay on top of it.
        screen.LoadNextLevel();
        game.Seconds(1.2f);
        // About one and a half seconds after the payout began, the balance holds twice the reward
        // and nothing from the Next press.
        Assert.Equal(StartCash + (2 * reward), game.Key(K.Cash));

        game.Seconds(3f);
        // Checked again after the exit, so that a late second payment would be caught too.
        Assert.Equal(StartCash + (2 * reward), game.Key(K.Cash));
        Assert.True(UiManager.Instance!.modeSelectionCanvas.IsAliveObject());
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_video_the_double_button_shows_the_no_video_popup_and_the_screen_still_works(bool managerPresent)
    {
        var game = ResultSteps.Flying(5, 5, more: Cash).Decide(won: true);
        // Covers two ways to have no video: the services exist but none is ready, or there are no
        // services at all.
        var services = managerPresent ? new PhoneServices(game, videoReady: false) : null;
        var reward = Screen.RewardAmount;
        game.Click("DoubleRewardButton");
        var popup = UiManager.Instance!.noAdPopup;
        Assert.True(popup.IsAliveObject());
        // With no services there is no counter to read, so zero stands in for it.
        Assert.Equal(0, services?.VideosAsked ?? 0);
        popup.SetActive(false);

        game.Click("NextButton");
        game.Seconds(2.5f);
        // The failed offer must not use up the ordinary reward: Next still pays it in full.
        Assert.Equal(StartCash + reward, game.Key(K.Cash));
        Assert.True(UiManager.Instance!.modeSelectionCanvas.IsAliveObject());
    }

    // Lessons show their own message and no stars; career levels the stars and the level title.
    [Theory]
    [InlineData(2, true)]
    [InlineData(5, false)]
    public void Lessons_show_their_message_and_career_levels_their_stars(int current, bool lesson)
    {
        var game = ResultSteps.Flying(current, current).Decide(won: true);
        var screen = Screen;
        var texts = Game.Content.MenuData.Default.Results;
        Assert.Equal(lesson ? texts.LessonComplete : texts.LevelComplete, screen.levelCompleteText!.Text);
        Assert.Equal(lesson, screen.winnerText!.GameObject.IsAliveObject());
        // Messages are stored from zero, so lesson 2 reads entry 1.
        if (lesson)
            Assert.Equal(texts.LessonMessages[current - 1], screen.winnerText!.Text);
        // The holders decide whether stars are seen. The stars stay switched on themselves in both
        // cases, and in a lesson they are hidden through their parents.
        Assert.All(screen.starsParent, holder => Assert.Equal(!lesson, holder.ActiveInHierarchy));
        Assert.All(screen.stars, star => Assert.True(star.ActiveSelf));
        game.CloseScreens();
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_and_gives_the_buttons_back()
    {
        var game = ResultSteps.Flying(5, 5, more: Cash).Decide(won: true);
        var services = new PhoneServices(game);
        var reward = Screen.RewardAmount;
        game.Click("DoubleRewardButton");
        Assert.Equal(1, services.VideosAsked);
        // While the video is up the other buttons stay still.
        Screen.LoadNextLevel();
        game.Seconds(2f);
        // An unchanged balance after two seconds shows that the Next press was ignored, not just
        // delayed.
        Assert.Equal(StartCash, game.Key(K.Cash));

        services.VideoClosedEarly();
        game.Host.Frame();
        game.Click("NextButton");
        game.Seconds(2.5f);
        // Once the video is closed early, Next works again and pays the single reward, not the
        // doubled one.
        Assert.Equal(StartCash + reward, game.Key(K.Cash));
        Assert.True(UiManager.Instance!.modeSelectionCanvas.IsAliveObject());
    }
}
