using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Screens;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Screens;

public sealed class LevelSelectionTests
{
    private static LevelSelectionCanvas Screen => LevelSelectionCanvas.Instance!;

    private static bool Locked(int levelNo)
    {
        var t = Screen.levels[levelNo - 1].Transform;
        return t.GetChild(t.ChildCount - 2).GameObject.ActiveSelf;
    }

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
            Assert.Equal(i == adIndex, s.rvButtonsInLevel[i].ActiveSelf);
            Assert.Equal(i != adIndex, s.lvlDescriptionText[i].ActiveSelf);
        }
        var career = level <= 3 ? 0 : level - 3;
        Assert.Equal(career + "/10", s.levelText!.Text);
    }

    [Theory]
    [InlineData(6, 0f)]
    [InlineData(7, LevelSelectionBuilder.ListBase - 900f)]
    [InlineData(8, LevelSelectionBuilder.ListBase - 1200f)]
    [InlineData(13, LevelSelectionBuilder.ListBase - 2700f)]
    public void The_list_slides_to_the_current_level(int current, float endX)
    {
        MenuSteps.AtMainMenu(13, current).Open(1);
        var content = Screen.tweenScript!.GetComponent<Engine.UI.RectTransform>()!;
        Assert.Equal(endX, content.AnchoredPosition.X, 2);
        Assert.Equal(12f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Opening_below_the_career_stores_level_four_and_highlights_it()
    {
        var game = MenuSteps.AtMainMenu(4, 2).Open(1);
        Assert.Equal(4, game.Key(K.currentLevel));
        for (var i = 0; i < 13; i++)
            Assert.Equal(i == 3, Screen.levels[i].Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(GameManager.Instance!.objectiveStringClass[3].objectiveString[0], Screen.levelObjectiveTextUI!.Text);
    }

    [Fact]
    public void Next_on_a_locked_level_explains_and_stays()
    {
        var game = MenuSteps.AtMainMenu(7, 7).Open(1);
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
        game.Click("Level7Button");
        game.Click("NextButton");
        var ui = UiManager.Instance!;
        Assert.Equal(7, game.Key(K.currentLevel));
        Assert.True(ui.planeSelectionCanvas.Shown());
        Assert.True(ReferenceManager.Instance!.desertEnviro!.ActiveSelf);
    }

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

    [Fact]
    public void The_unlock_button_without_an_ad_manager_shows_the_no_video_popup()
    {
        var game = MenuSteps.AtMainMenu(4, 4).Open(1);
        game.Click("LevelSelection/LevelList/Content/Cell5/Unlock/UnlockButton");
        Assert.True(UiManager.Instance!.noAdPopup.Shown());
        Assert.Equal(4, game.Key(K.Level));
    }

    // Holding both arrows moves left then right by one step each frame: no net movement.
    [Theory]
    [InlineData(true, true, 0f)]
    [InlineData(false, true, 0.1f)]
    [InlineData(true, false, -0.1f)]
    public void The_arrows_scroll_one_step_per_frame_while_held(bool left, bool right, float change)
    {
        var game = MenuSteps.AtMainMenu(13, 4).Open(1);
        var view = game.World.Find("LevelList")!;
        var scroll = view.GetComponent<Engine.UI.Widgets.ScrollRect>()!;
        var system = view.GetComponent<ScrollViewSystem>()!;
        scroll.HorizontalNormalizedPosition = 0.5f;
        system._leftBtn!.isDown = left;
        system._rightBtn!.isDown = right;
        game.Host.Frames(10);
        Assert.Equal(0.5f + change, scroll.HorizontalNormalizedPosition, 3);
    }
}
