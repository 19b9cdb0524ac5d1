/*
 * Checks that the briefing button's caption follows the kind of input used last, by switching from
 * mouse to pad, back to mouse and then to a key.
 */
using Wingcrash.Engine.Input;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Screens;

public sealed class InputWordsTests
{
    [Fact]
    public void The_briefing_button_says_click_or_press_after_the_input_last_used()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5)).OpenGameScene();
        game.Seconds(1f);
        // Looks the label up on every call, so each check reads the text as it is at that moment.
        string Caption() => game.World.Find("HideStoryButton")!.Transform.Find("Text")!.GetComponent<Label>()!.Text;
        Assert.Equal("CLICK TO FLY", Caption());

        // A pad's stick counts as keys; a key press too; a click brings the mouse wording back.
        game.Host.Input.SetAxis(GamepadAxis.LeftX, 0.9f);
        game.Host.Frame();
        Assert.Equal("PRESS ENTER TO FLY", Caption());
        // The stick is centred before the click; otherwise it would still be pushed over and could
        // count as input again.
        game.Host.Input.SetAxis(GamepadAxis.LeftX, 0f);
        game.Host.Click(new System.Numerics.Vector2(5f, 5f));
        game.Host.Frame();
        Assert.Equal("CLICK TO FLY", Caption());
        game.Host.TapKey(Key.Down);
        game.Host.Frame();
        Assert.Equal("PRESS ENTER TO FLY", Caption());
    }
}
