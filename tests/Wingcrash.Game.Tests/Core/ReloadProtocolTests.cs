/*
 * Tests the handover between two loads of the game scene, where buttons leave their wishes in
 * stored keys and the next scene acts on them. One theory presses real buttons on the pause and
 * result canvases and looks at what opens afterwards; the other calls the video skip directly and
 * follows the career keys to the loaded level prefab.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

public sealed class ReloadProtocolTests
{
    public enum Opened
    {
        MainMenu,
        ModeSelection,
        Level,
    }

    /// <summary>
    /// Presses the button at its centre in window coordinates, so the click takes the same route as
    /// a player's. An unknown name ends in a null reference exception, which fails the test.
    /// </summary>
    private static void Click(GameFixture game, string name)
    {
        var rect = game.World.Find(name)!.GetComponent<RectTransform>()!;
        game.Host.Click(rect.WindowCenter(game.World.Device.ScreenHeight));
    }

    // Each result-screen button writes its keys and reloads the game scene; the reloaded scene shows what they say.
    [Theory]
    [InlineData(3, "HomeButton", Opened.MainMenu)]
    [InlineData(3, "RestartButton", Opened.Level)]
    [InlineData(4, "HomeButton", Opened.MainMenu)]
    [InlineData(4, "RestartButton", Opened.Level)]
    [InlineData(4, "NextButton", Opened.ModeSelection)]
    [InlineData(5, "HomeButton", Opened.MainMenu)]
    [InlineData(5, "RestartButton", Opened.Level)]
    public void Result_screen_buttons_reload_into_what_their_keys_say(int canvas, string button, Opened expected)
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5)).OpenGameScene().DismissBriefing();
        var first = GameManager.Instance;
        // Canvas 3 goes through the pause menu call, so the game really is paused when the button
        // is pressed. The others are created directly, without a win or fail, so the seeded career
        // stays at level 5.
        if (canvas == 3)
            UiManager.Instance!.ShowPauseMenu();
        else
            UiManager.Instance!.InstantiateCanvas(canvas);
        game.Host.Frame();
        Click(game, button);
        // Next counts the reward up before it leaves.
        game.Seconds(2f);
        Assert.False(first.IsAlive());
        var ui = UiManager.Instance!;
        Assert.Equal(expected == Opened.MainMenu, ui.mainMenuCanvas.IsAliveObject());
        Assert.Equal(expected == Opened.ModeSelection, ui.modeSelectionCanvas.IsAliveObject());
        Assert.Equal(expected == Opened.Level, GameManager.Instance!.LoadedLevel.IsAlive());
        // Holds for Next as well: the mode selection puts the key back to 1 when it opens, so the
        // following load does not show it again.
        Assert.Equal(1, game.Key(K.NextBtnPressed));
    }

    // With "Level" at 13 the career is over, so the skip hands the player the free-fly map.
    [Theory]
    [InlineData(5, 9, 10, 10, "MyLevels/Level10")]
    [InlineData(12, 12, 12, 12, "MyLevels/Level12")]
    [InlineData(13, 13, 13, 13, "MyLevels/freefly")]
    [InlineData(4, 4, 5, 5, "MyLevels/Level5")]
    public void Skipping_a_level_by_video_advances_the_career_and_starts_the_next_level_at_once(int current, int level, int levelAfter, int currentAfter, string loaded)
    {
        // The skip goes to the newest level, not to the one after the current: 5 with "Level" 9
        // gives 10 for both, and 4/4 gives 5/5. At 12/12 both keys stay and Level12 is loaded.
        var game = new GameFixture(seed: GameFixture.Returning(level: level, currentLevel: current)).OpenGameScene();
        GameManager.Instance!.IncreaseLvlByAd();
        // The value 2 makes the reloaded scene go past the menus and straight into a level.
        Assert.Equal(2, game.Key(K.ShowMainMenu));
        game.Host.Frames(2);
        Assert.Equal(levelAfter, game.Key(K.Level));
        Assert.Equal(currentAfter, game.Key(K.currentLevel));
        Assert.Equal(loaded, GameManager.Instance!.LoadedLevel!.SourcePrefab!.Path);
    }
}
