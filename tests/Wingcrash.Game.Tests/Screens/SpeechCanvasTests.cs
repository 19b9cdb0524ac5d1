/*
 * Tests the briefing board that covers the start of a level, from the typing of its goals to its
 * handover to the flight. Most cases open level 5 through LevelFive and then either let time pass
 * or call HideStoryBoardFunc, which acts as a tap. A tap first completes the line being typed, and
 * only a tap after the last line enables the plane and closes the board. The others cover a
 * restart during the tutorial, the keyboard and the speed and altitude readouts.
 */
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Screens;

public sealed class SpeechCanvasTests
{
    /// <summary>
    /// The career is at level 6 so that level 5 is already open to play. The board is returned
    /// still in its briefing, with typing under way as soon as frames run.
    /// </summary>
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
        // A line costs 0.1 s plus 0.05 s per letter, so a ten-letter goal takes 0.6 s.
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
        // Long enough for the first line to have begun but not finished, so the tap has something
        // to complete.
        game.Seconds(0.2f);
        board.HideStoryBoardFunc();
        Assert.Equal(goals[0], board.goalObjectList[0].goalListText!.Text);
        Assert.True(board.goalObjectList[1].goalObject!.ActiveSelf);
        // Starts at 1 because the first line has had its tap: with three goals, two more taps
        // finish the typing and leave the board open.
        for (var i = 1; i < goals.Length; i++)
            board.HideStoryBoardFunc();
        Assert.Equal(goals[^1], board.goalObjectList[goals.Length - 1].goalListText!.Text);
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        Assert.False(plane.Enabled);
        board.HideStoryBoardFunc();
        // The plane is enabled within the tap itself, while the swap from board to gameplay canvas
        // is only checked 0.2 s later.
        Assert.True(plane.Enabled);
        game.Seconds(0.2f);
        var ui = UiManager.Instance!;
        Assert.True(ui.gameplayCanvas!.ActiveSelf);
        Assert.False(ui.speechCanvas!.ActiveSelf);
    }

    [Fact]
    public void Three_lines_of_ten_twelve_and_eight_letters_finish_typing_at_one_point_seven_five_seconds_and_stay_up()
    {
        var (game, board) = LevelFive();
        // Every wait resumes on the frame after it ends: with 1 ms frames the 33 waits add 33 ms at most.
        game.Host.FrameTime = 0.001f;
        string[] lines = ["Ten chars!", "Twelve chars", "8 chars!"];
        // Index 4 holds level 5. The count and the texts must be changed together.
        board.levelGoals[4] = 3;
        board.goalClass[4].goalText = [.. lines];
        // Switching the board off and on starts the typing again with the new lines. The rows are
        // emptied in between so that text from the first run cannot pass for the new one.
        board.GameObject.SetActive(false);
        foreach (var row in board.goalObjectList)
            row.goalListText!.Text = "";
        board.GameObject.SetActive(true);
        var last = board.goalObjectList[2].goalListText!;

        // A letter appears before its own wait. The first two lines take 0.6 s and 0.7 s, the
        // third starts its letters at 1.4 s, so its seventh letter is due at 1.70 s and its eighth
        // at 1.75 s. Frame rounding adds at most 33 ms: the seventh is there by 1.74 s, and the
        // eighth by 1.79 s, where the next check stands.
        game.Seconds(1.74f);
        Assert.Equal("8 chars", last.Text);
        game.Seconds(0.05f);
        Assert.Equal(lines[2], last.Text);
        game.Seconds(1f);
        Assert.Equal(lines, board.goalObjectList.Take(3).Select(r => r.goalListText!.Text));
        Assert.True(UiManager.Instance!.speechCanvas!.ActiveInHierarchy);
    }

    [Fact]
    public void Taps_after_the_last_line_close_the_board_on_every_tap_until_it_is_hidden()
    {
        var (game, board) = LevelFive();
        var services = new PhoneServices(game);
        var lines = Wingcrash.Game.Content.GameContent.Default.Level(5).Goals.Length;
        for (var i = 0; i < lines; i++)
            board.HideStoryBoardFunc();
        // Counted after every line is complete, so only the closing taps are measured.
        var before = services.ShowPoints;
        // Both taps land before a frame runs, while the board is still up, and each adds one show
        // point. The third tap below comes after the board is hidden and must add none.
        board.HideStoryBoardFunc();
        board.HideStoryBoardFunc();
        Assert.Equal(before + 2, services.ShowPoints);
        game.Seconds(0.2f);
        Assert.False(UiManager.Instance!.speechCanvas!.ActiveSelf);
        board.HideStoryBoardFunc();
        Assert.Equal(before + 2, services.ShowPoints);
    }

    [Fact]
    public void A_restart_from_the_fail_screen_during_the_tutorial_shows_the_hints_and_locks_pause_and_cash()
    {
        var game = new GameFixture(seed: s =>
        {
            // Returning writes its defaults first; the two tutorial flags are then cleared on top
            // of them. In the other order the defaults could undo the change.
            GameFixture.Returning(1, 1)(s);
            s.SetInt(K.IsTutorialCompleted, 0);
            s.SetInt(K.IsTutorialFirstPartComp, 0);
        }).OpenGameScene();
        game.Seconds(1f);
        GameManager.Instance!.levelFailCheck = true;
        GameManager.Instance.LevelFail();
        game.Click("RestartButton");
        game.Host.Frames(2);

        var ui = UiManager.Instance!;
        var board = ui.speechCanvas!.GetComponent<SpeechCanvas>()!;
        Assert.True(board.tutorialParts!.ActiveSelf);
        Assert.False(ui.pauseBtn!.Interactable);
        Assert.False(ui.getCashBtn!.Interactable);
        Assert.Equal(1, game.Key(K.RestartPrefForTutorial));
    }

    [Theory]
    [InlineData(Engine.Input.Key.Enter)]
    [InlineData(Engine.Input.Key.Space)]
    public void Enter_or_space_moves_the_briefing_on_like_a_tap(Engine.Input.Key key)
    {
        var (game, _) = LevelFive();
        var ui = UiManager.Instance!;
        // Stops at the first frame without the board, so no further key reaches the flight. The
        // limit of 20 keeps a key that does nothing from looping forever, and the checks below
        // then fail.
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
        // Alt has to be released before the second Enter, which is the control: it proves the same
        // key does open mode selection when pressed alone.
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
        // A missing CanvasGroup yields null, which does not equal 0, so the check also fails if
        // the group is absent.
        Assert.Equal(0f, readouts.GetComponent<Engine.UI.CanvasGroup>()?.Alpha);
        game.DismissBriefing();
        Assert.True(readouts.ActiveInHierarchy);
        Assert.Equal(1f, readouts.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
    }
}
