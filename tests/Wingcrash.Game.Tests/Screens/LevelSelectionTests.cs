/*
 * Checks the level list: locks, the unlock-by-video button, sliding to the right card, the stored
 * choice and what Next does with it. Tests seed the highest level ("Level") and the current level,
 * then call Open(1), which replaces the screen and waits for its entrance. Level numbers start at
 * 1 while the screen's lists start at 0, so level n is found at index n - 1. The choice passes
 * through the currentLevel key, which Next acts on.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Screens;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Screens;

public sealed class LevelSelectionTests
{
    private static LevelSelectionCanvas Screen => LevelSelectionCanvas.Instance!;

    /// <summary>
    /// Reads the lock from the card's second-to-last child, while the highlight is read elsewhere
    /// as child 0. Changing the order of a card's children breaks these tests without any change in
    /// behaviour.
    /// </summary>
    private static bool Locked(int levelNo)
    {
        var t = Screen.levels[levelNo - 1].Transform;
        return t.GetChild(t.ChildCount - 2).GameObject.ActiveSelf;
    }

    /// <summary>
    /// From the row for level 6 on, adIndex equals the level and so points at the next card, the
    /// first locked one. At level 3 the button is on index 2, that level's own card. The -1 for
    /// level 13 matches no index, so no button is expected anywhere.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(6, 6)]
    [InlineData(12, 12)]
    [InlineData(13, -1)]
    public void Locks_and_the_unlock_video_button_follow_the_highest_level(int level, int adIndex)
    {
        MenuSteps.AtMainMenu(level, level).Open(1);
        var s = Screen;
        for (var n = 1; n <= 13; n++)
            Assert.Equal(n > level, Locked(n));
        for (var i = 0; i < 13; i++)
        {
            // The button and the description share a place on the card: exactly one of them is
            // active at each index.
            Assert.Equal(i == adIndex, s.rvButtonsInLevel[i].ActiveSelf);
            Assert.Equal(i != adIndex, s.lvlDescriptionText[i].ActiveSelf);
        }
        // Three lessons come before the career, so level 6 reads 3/10 and level 13 reads 10/10;
        // levels up to 3 read 0/10.
        var career = level <= 3 ? 0 : level - 3;
        Assert.Equal(career + "/10", s.levelText!.Text);
    }

    /// <summary>
    /// Each level past the fourth moves the list 300 further: level 6 gives 2 x 300 = 600 and level
    /// 13 gives 9 x 300 = 2700. With 7 and 7 the first locked level is 8, hence 4 x 300 = 1200.
    /// Current levels 4 and 5 leave the list at 0, even when the first locked level is 13.
    /// </summary>
    [Theory]
    [InlineData(13, 4, 0f)]
    [InlineData(13, 6, LevelSelectionBuilder.ListBase - 600f)]
    [InlineData(13, 7, LevelSelectionBuilder.ListBase - 900f)]
    [InlineData(13, 8, LevelSelectionBuilder.ListBase - 1200f)]
    [InlineData(13, 13, LevelSelectionBuilder.ListBase - 2700f)]
    // The first locked level (with its unlock button) is the right-most card when it comes later.
    [InlineData(7, 7, LevelSelectionBuilder.ListBase - 1200f)]
    [InlineData(12, 10, LevelSelectionBuilder.ListBase - 2700f)]
    [InlineData(12, 5, 0f)]
    public void The_list_slides_to_the_current_level_and_the_first_locked_one(int level, int current, float endX)
    {
        MenuSteps.AtMainMenu(level, current).Open(1);
        var content = Screen.tweenScript!.GetComponent<Engine.UI.RectTransform>()!;
        Assert.Equal(endX, content.AnchoredPosition.X, 2);
        Assert.Equal(12f, content.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(12)]
    public void The_unlock_button_and_the_chosen_card_open_inside_the_list(int level)
    {
        MenuSteps.AtMainMenu(level, level).Open(1);
        var view = Screen.tweenScript!.GetComponent<Engine.UI.RectTransform>()!.Transform.Parent!.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        // Index level is the card after the chosen one, so this is the first locked level's
        // button; the chosen card itself is at level - 1. Level 13 cannot be a row here, as it has
        // no next card.
        var unlock = Screen.rvButtonsInLevel[level].GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        var chosen = Screen.levels[level - 1].GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        // Only the horizontal edges are compared, with half a unit allowed for rounding.
        foreach (var (what, r) in new[] { ("unlock button", unlock), ("chosen card", chosen) })
            Assert.True(r.X >= view.X - 0.5f && r.X + r.Width <= view.X + view.Width + 0.5f, $"{what} {r} outside the list {view}");
    }

    [Fact]
    public void Opening_below_the_career_stores_level_four_and_highlights_it()
    {
        var game = MenuSteps.AtMainMenu(4, 2).Open(1);
        // The seeded current level 2 is a lesson, which this screen replaces by 4, the first
        // career level. That is index 3 in the highlights and in the objective texts below.
        Assert.Equal(4, game.Key(K.currentLevel));
        for (var i = 0; i < 13; i++)
            Assert.Equal(i == 3, Screen.levels[i].Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(GameManager.Instance!.objectiveStringClass[3].objectiveString[0], Screen.levelObjectiveTextUI!.Text);
    }

    [Fact]
    public void Next_on_a_locked_level_explains_and_stays()
    {
        var game = MenuSteps.AtMainMenu(7, 7).Open(1);
        // Choosing a locked level is allowed: the key becomes 9 and card index 8 lights up
        // although only 7 levels are open. The refusal comes from Next, which shows the alert and
        // keeps this screen.
        Screen.LoadSelectedLevel(9);
        game.Click("NextButton");
        var ui = UiManager.Instance!;
        Assert.Equal(9, game.Key(K.currentLevel));
        Assert.True(Screen.levels[8].Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(ui.learningAlert.Shown());
        Assert.Equal(ui.learningText[2], ui.learningAlertText!.Text);
        Assert.True(ui.levelSelectionCanvas.Shown());
        Assert.False(ui.planeSelectionCanvas.IsAlive());
    }

    [Fact]
    public void Next_on_an_open_level_goes_to_the_hangar_with_the_desert()
    {
        var game = MenuSteps.AtMainMenu(9, 9).Open(1);
        // Picks level 7 by its card rather than by a method call, so the button's wiring is
        // covered too; the choice must replace the seeded 9.
        game.Click("Level7Button");
        game.Click("NextButton");
        var ui = UiManager.Instance!;
        Assert.Equal(7, game.Key(K.currentLevel));
        Assert.True(ui.planeSelectionCanvas.Shown());
        Assert.True(ReferenceManager.Instance!.desertEnviro!.ActiveSelf);
    }

    /// <summary>
    /// From 12 the reward raises both keys to 13 and the text reads 13/13. At 13 there is nothing
    /// left to open: the keys stay, and the text is 10/10, as on opening (13 - 3).
    /// </summary>
    [Theory]
    [InlineData(12, 13, "13/13")]
    [InlineData(13, 13, "10/10")]
    public void The_unlock_reward_opens_the_next_level_up_to_thirteen(int level, int after, string text)
    {
        var game = MenuSteps.AtMainMenu(level, level).Open(1);
        Screen.LevelSelectionRVReward();
        Assert.Equal(after, game.Key(K.Level));
        Assert.Equal(after, game.Key(K.currentLevel));
        Assert.Equal(text, Screen.levelText!.Text);
        Assert.False(Locked(13));
    }

    /// <summary>
    /// The player first picks an open level (7) or a locked one (10). Either way the reward must
    /// replace that pick by level 8, the one just opened, in the highlight, the key, the loaded
    /// index and the event.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void After_an_unlock_by_video_the_flown_level_the_highlight_and_the_event_agree(int chosenFirst)
    {
        var game = Services.ServiceGame.Open(out var analytics, seed: s =>
        {
            s.SetInt(K.Level, 7);
            s.SetInt(K.currentLevel, 7);
        }, holdAnalytics: false);
        game.Seconds(3f);
        game.Open(1);
        Screen.LoadSelectedLevel(chosenFirst);
        Screen.LevelSelectionRVReward();
        // Index 7 is level 8; checking all thirteen cards also proves that the earlier pick lost
        // its highlight.
        for (var i = 0; i < 13; i++)
            Assert.Equal(i == 7, Screen.levels[i].Transform.GetChild(0).GameObject.ActiveSelf);
        game.Click("NextButton");
        Assert.True(UiManager.Instance!.planeSelectionCanvas.Shown(), "Next goes on with the level just opened");
        Assert.Equal(8, game.Key(K.currentLevel));
        Assert.Equal(8, GameManager.Instance!.currentLoadedLvlIndex);
        Assert.Contains("Level_8_Selected", analytics.Names);
        // Finding the level 8 event is not enough, since a second event for the earlier pick, such
        // as Level_10_Selected, could have been sent as well.
        Assert.DoesNotContain(analytics.Names, n => n.StartsWith("Level_", StringComparison.Ordinal) && n.EndsWith("_Selected", StringComparison.Ordinal) && n != "Level_8_Selected");
    }

    [Fact]
    public void The_unlock_button_without_an_ad_manager_shows_the_no_video_popup()
    {
        var game = MenuSteps.AtMainMenu(4, 4).Open(1);
        // Cell5 holds the first locked level when "Level" is 4. Without an ad manager no reward is
        // paid, so "Level" must still be 4 afterwards.
        game.Click("LevelSelection/LevelList/Content/Cell5/Unlock/UnlockButton");
        Assert.True(UiManager.Instance!.noAdPopup.Shown());
        Assert.Equal(4, game.Key(K.Level));
    }

    // The list rests with card (cards scrolled past) at its left edge; 8 cards of scroll in all.
    [Theory]
    [InlineData("one tap right", 0, 1, 0f, 4, 5)]
    [InlineData("three quick taps left", 3, 0, 0f, 4, 1)]
    [InlineData("taps past the end stop there", 0, 6, 0f, 5, 8)]
    [InlineData("holding right repeats", 0, 0, 1.2f, 0, 6)]
    public void Each_arrow_press_slides_the_list_one_whole_card(string what, int leftTaps, int rightTaps, float holdRight, int fromCard, int toCard)
    {
        // Current level 4 keeps the opening slide at 0, and the wait inside Open lets it end
        // before the position is set by hand.
        var game = MenuSteps.AtMainMenu(13, 4).Open(1);
        var view = game.World.Find("LevelList")!;
        var scroll = view.GetComponent<Engine.UI.Widgets.ScrollRect>()!;
        // The normalized position runs from 0 to 1 over 8 cards, so one card is 0.125. Starting at
        // card 4 (0.5), one tap right must end at 5/8 = 0.625; six taps from card 5 would reach 11
        // and stop at 8.
        scroll.HorizontalNormalizedPosition = fromCard / 8f;
        // Every tap is pressed and released between two frames, as a fast click is.
        var right = game.World.Find("ScrollRight")!.GetComponent<Engine.UI.RectTransform>()!.WindowCenter(game.World.Device.ScreenHeight);
        var left = game.World.Find("ScrollLeft")!.GetComponent<Engine.UI.RectTransform>()!.WindowCenter(game.World.Device.ScreenHeight);
        for (var i = 0; i < leftTaps; i++)
            Tap(game, left);
        for (var i = 0; i < rightTaps; i++)
            Tap(game, right);
        if (holdRight > 0f)
        {
            // The pointer stays down while time runs, so the button's repeat does the work: 1.2
            // seconds from card 0 must end at card 6.
            game.Host.PointerPress(right);
            game.Seconds(holdRight);
            game.Host.PointerRelease();
        }
        // Leaves time for the last slide to end; an earlier reading would catch the list between
        // two cards.
        game.Seconds(1.5f);
        Assert.Equal(toCard / 8f, scroll.HorizontalNormalizedPosition, 3);
        var content = scroll.Content!;
        // Checks the same rest position in layout units: the content offset must be a multiple of
        // the card spacing.
        Assert.True(MathF.Abs(content.AnchoredPosition.X % LevelSelectionBuilder.Spacing) < 0.5f, $"{what}: the list rests at {content.AnchoredPosition.X}, between cards");
    }

    /// <summary>
    /// The two frames come after the release, so the game handles each tap before the next. Three
    /// taps take only six frames, so later taps arrive while the list may still be sliding and
    /// their steps must add up.
    /// </summary>
    private static void Tap(Support.GameFixture game, System.Numerics.Vector2 at)
    {
        game.Host.PointerPress(at);
        game.Host.PointerRelease();
        game.Host.Frames(2);
    }
}
