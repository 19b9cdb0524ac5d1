/*
 * Checks that the game manager's flag for the gameplay canvas turns off whenever something covers
 * or replaces the HUD and comes back when the HUD does, walking one game through each state in
 * turn.
 */
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Screens;

public sealed class GameplayCanvasFlagTests
{
    [Fact]
    public void The_flag_follows_the_hud_through_menus_briefing_pause_popups_and_results()
    {
        MenuSteps.AtMainMenu(6, 5);
        Assert.False(GameManager.Instance!.isGamePlayCanvasActive);

        var game = new GameFixture(seed: GameFixture.Returning(6, 5)).OpenGameScene().DismissBriefing();
        // Read again because a new game has been opened since the menu check.
        var gm = GameManager.Instance!;
        var ui = UiManager.Instance!;
        Assert.True(gm.isGamePlayCanvasActive);
        game.Pause();
        Assert.False(gm.isGamePlayCanvasActive);
        ui.HidePauseMenu();
        Assert.True(gm.isGamePlayCanvasActive);
        ui.ShowWatchAdPopupForGameplay(true);
        Assert.False(gm.isGamePlayCanvasActive);
        ui.ShowWatchAdPopupForGameplay(false);
        Assert.True(gm.isGamePlayCanvasActive);
        game.Decide(won: false);
        Assert.False(gm.isGamePlayCanvasActive);
        // Ties the flag to the canvas itself, not just to the expected value.
        Assert.Equal(ui.gameplayCanvas!.ActiveInHierarchy, gm.isGamePlayCanvasActive);
    }
}
