/*
 * Checks where key and gamepad presses lead from the complete, fail and pause screens. Each row
 * flies a level, brings up one screen, sends its inputs one by one and then works out from the
 * surviving objects which place the game ended in. The GameManager held before the inputs is the
 * main witness, since leaving the flight's scene destroys it.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Screens;

/// <summary>The pause and result screens work from the keyboard and the gamepad alone.</summary>
public sealed class ResultKeysTests
{
    public enum Lands
    {
        // Still in the flight's scene: the screen (or the resumed flight) is where it was.
        Flight,
        MainMenu,
        ModeSelection,
        SameLevel,
    }

    [Theory]
    [InlineData("complete", "Enter", Lands.ModeSelection)]
    [InlineData("complete", "Escape Escape", Lands.Flight)]
    [InlineData("complete", "Right Right Enter", Lands.SameLevel)]
    [InlineData("complete", "DpadLeft South", Lands.ModeSelection)]
    [InlineData("fail", "Enter", Lands.SameLevel)]
    [InlineData("fail", "East Escape", Lands.Flight)]
    [InlineData("fail", "Left Left Left Enter", Lands.MainMenu)]
    [InlineData("pause", "Enter", Lands.Flight)]
    [InlineData("pause", "DpadRight South", Lands.MainMenu)]
    public void Arrows_enter_and_escape_drive_the_screen(string screen, string inputs, Lands lands)
    {
        // The career stands at level 7 while level 6 is flown, so the level is a replay.
        var game = ResultSteps.Flying(7, 6);
        if (screen == "pause")
            game.Pause();
        else
            game.Decide(won: screen == "complete");
        // Must be taken before the inputs, because a reload puts another manager in Instance.
        var first = GameManager.Instance;
        foreach (var input in inputs.Split(' '))
            game.Press(input);
        game.Seconds(2.5f);

        var ui = UiManager.Instance!;
        Assert.Equal(lands == Lands.Flight, first.IsAlive());
        Assert.Equal(lands == Lands.MainMenu, ui.mainMenuCanvas.IsAliveObject());
        Assert.Equal(lands == Lands.ModeSelection, ui.modeSelectionCanvas.IsAliveObject());
        // SameLevel and Flight both have a level loaded; only the first manager's survival tells
        // them apart.
        Assert.Equal(lands is Lands.SameLevel or Lands.Flight, GameManager.Instance!.LoadedLevel.IsAlive());
        Assert.False(ui.pauseCanvas.IsAlive());
        if (lands == Lands.Flight && screen != "pause")
            Assert.True((screen == "complete" ? ui.levelCompleteCanvas : ui.levelFailCanvas).IsAliveObject());
    }
}
