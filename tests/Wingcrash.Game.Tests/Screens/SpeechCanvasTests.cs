using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Screens;

public sealed class SpeechCanvasTests
{
    private static (GameFixture Game, SpeechCanvas Board) LevelFive()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5)).OpenGameScene();
        return (game, UiManager.Instance!.speechCanvas!.GetComponent<SpeechCanvas>()!);
    }

    [Fact]
    public void A_level_opens_on_its_briefing_and_the_goals_type_themselves_without_taps()
    {
        var (game, board) = LevelFive();
        var ui = UiManager.Instance!;
        Assert.True(ui.speechCanvas!.ActiveInHierarchy);
        Assert.False(ui.gameplayCanvas!.ActiveSelf);
        var goals = Wingcrash.Game.Content.GameContent.Default.Level(5).Goals;
        var typing = goals.Sum(g => 0.1f + (0.05f * g.Length));
        // Each wait ends on a frame boundary, so at 30 frames a second the typing runs a little longer than its nominal time.
        game.Seconds((typing * 2f) + 1f);
        for (var i = 0; i < goals.Length; i++)
            Assert.Equal(goals[i], board.goalObjectList[i].goalListText!.Text);
        Assert.True(ui.speechCanvas.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_completes_the_line_being_typed_and_a_tap_after_the_last_closes_the_board()
    {
        var (game, board) = LevelFive();
        var goals = Wingcrash.Game.Content.GameContent.Default.Level(5).Goals;
        game.Seconds(0.2f);
        board.HideStoryBoardFunc();
        Assert.Equal(goals[0], board.goalObjectList[0].goalListText!.Text);
        Assert.True(board.goalObjectList[1].goalObject!.ActiveSelf);
        for (var i = 1; i < goals.Length; i++)
            board.HideStoryBoardFunc();
        Assert.Equal(goals[^1], board.goalObjectList[goals.Length - 1].goalListText!.Text);
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        Assert.False(plane.Enabled);
        board.HideStoryBoardFunc();
        Assert.True(plane.Enabled);
        game.Seconds(0.2f);
        var ui = UiManager.Instance!;
        Assert.True(ui.gameplayCanvas!.ActiveSelf);
        Assert.False(ui.speechCanvas!.ActiveSelf);
    }

    [Theory]
    [InlineData(Engine.Input.Key.Enter)]
    [InlineData(Engine.Input.Key.Space)]
    public void Enter_or_space_moves_the_briefing_on_like_a_tap(Engine.Input.Key key)
    {
        var (game, _) = LevelFive();
        var ui = UiManager.Instance!;
        for (var i = 0; i < 20 && ui.speechCanvas!.ActiveInHierarchy; i++)
        {
            game.Host.TapKey(key);
            game.Host.Frame();
        }
        game.Host.Frames(6);
        Assert.False(ui.speechCanvas!.ActiveInHierarchy);
        Assert.True(ui.gameplayCanvas!.ActiveInHierarchy);
        Assert.True(ReferenceManager.Instance!.airPlaneScript!.Enabled);
    }

    [Fact]
    public void Alt_enter_presses_no_menu_button()
    {
        var game = MenuSteps.AtMainMenu(6, 6);
        game.Host.KeyPress(Engine.Input.Key.LeftAlt);
        game.Host.TapKey(Engine.Input.Key.Enter);
        game.Host.Frames(3);
        game.Host.KeyRelease(Engine.Input.Key.LeftAlt);
        Assert.False(UiManager.Instance!.modeSelectionCanvas.Shown());
        Assert.True(UiManager.Instance.mainMenuCanvas.Shown());
        game.Host.TapKey(Engine.Input.Key.Enter);
        game.Host.Frames(3);
        Assert.True(UiManager.Instance.modeSelectionCanvas.Shown(), "Enter alone still presses Get Ready");
    }

    [Fact]
    public void The_speed_and_altitude_pills_wait_behind_no_briefing()
    {
        var (game, _) = LevelFive();
        game.Seconds(1f);
        var readouts = ReferenceManager.Instance!.HudObject!;
        Assert.Equal(0f, readouts.GetComponent<Engine.UI.CanvasGroup>()?.Alpha);
        game.DismissBriefing();
        Assert.True(readouts.ActiveInHierarchy);
        Assert.Equal(1f, readouts.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
    }
}
