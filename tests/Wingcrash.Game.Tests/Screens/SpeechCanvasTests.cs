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
}
