/*
 * Checks what the game scene shows and loads for a given set of stored keys, including missing or
 * impossible ones. Most tests seed the store, open the scene and then compare the menus, the
 * loaded level, the plane and the surroundings. The last two act on a scene that is already open,
 * by changing the window focus and by loading it again, because both affect what the next start
 * finds.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

public sealed class SceneStartTests
{
    /// <summary>
    /// The menu expected after the load; None stands for the rows that go directly into a level.
    /// </summary>
    public enum Screen
    {
        None,
        MainMenu,
        ModeSelection,
    }

    // ShowMainMenu / NextBtnPressed as the reload protocol leaves them, and what the reloaded scene shows.
    [Theory]
    [InlineData(0, 0, Screen.ModeSelection, false, 1)]
    [InlineData(0, 1, Screen.MainMenu, false, 1)]
    [InlineData(1, 1, Screen.MainMenu, false, 1)]
    [InlineData(1, 2, Screen.ModeSelection, false, 1)]
    [InlineData(2, 1, Screen.None, true, 2)]
    [InlineData(2, 2, Screen.None, true, 2)]
    public void The_reload_keys_decide_what_the_game_scene_opens_with(int showMainMenu, int nextBtn, Screen expected, bool levelLoaded, int showMainMenuAfter)
    {
        var game = new GameFixture(seed: s =>
        {
            GameFixture.Returning(level: 6, currentLevel: 5, showMainMenu: showMainMenu)(s);
            // In the rows 0 means that the key is absent, so the value the seed has just written
            // is removed again.
            if (showMainMenu == 0)
                s.DeleteKey(K.ShowMainMenu);
            if (nextBtn == 0)
                s.DeleteKey(K.NextBtnPressed);
            else
                s.SetInt(K.NextBtnPressed, nextBtn);
        }).OpenGameScene();
        var ui = UiManager.Instance!;
        Assert.Equal(expected == Screen.MainMenu, ui.mainMenuCanvas.IsAliveObject());
        Assert.Equal(expected == Screen.ModeSelection, ui.modeSelectionCanvas.IsAliveObject());
        // Opening the mode selection uses up the request: a stored 2 is back at 1, so the next
        // load shows the main menu.
        if (expected == Screen.ModeSelection)
            Assert.Equal(1, game.Key(K.NextBtnPressed));
        // A missing key ends as 1, while 2 survives the start, so another reload would again go
        // into a level.
        Assert.Equal(showMainMenuAfter, game.Key(K.ShowMainMenu));
        var gm = GameManager.Instance!;
        Assert.Equal(levelLoaded, gm.LoadedLevel.IsAlive());
        var hub = ReferenceManager.Instance!;
        // Behind the menus no plane may be active, whichever one the store has selected.
        Assert.Equal(levelLoaded, hub.PlanesController.Any(p => p.ActiveInHierarchy));
        Assert.Equal(levelLoaded, hub.Enviroment!.ActiveInHierarchy);
        // The sky keeps its clouds behind the menus, where the worlds are off.
        Assert.True(GameObject.Find("Clouds").IsAliveObject());
    }

    [Theory]
    [InlineData("no planes stored", 0, 5, true, 0, "No planes stored: opening the main menu")]
    [InlineData("level 14", 2, 14, false, 1, "currentLevel 14 is not a level: flying level 1")]
    [InlineData("level -3", 2, -3, false, 1, "currentLevel -3 is not a level: flying level 1")]
    public void A_broken_store_starts_the_main_menu_or_level_one_with_a_log_line(string what, int plane1, int currentLevel, bool menu, int flies, string line)
    {
        // Capturing has to begin before the scene opens, since the line is written during the
        // start.
        using var log = Wingcrash.Engine.Diagnostics.Log.Capture();
        var game = new GameFixture(seed: s =>
        {
            // The value 2 asks for a level at once, so the main menu in the first row can come
            // only from the missing plane, not from the reload keys.
            GameFixture.Returning(level: 6, currentLevel: 5, showMainMenu: 2)(s);
            s.SetInt(K.currentLevel, currentLevel);
            if (plane1 == 0)
                s.DeleteKey(K.Planes[0]);
        }).OpenGameScene();
        var ui = UiManager.Instance!;
        Assert.Equal(menu, ui.mainMenuCanvas.IsAliveObject());
        var gm = GameManager.Instance!;
        Assert.Equal(!menu, gm.LoadedLevel.IsAlive());
        // Only read when a level was loaded; the 0 in the menu row is never compared.
        if (!menu)
            Assert.Equal(flies, gm.LoadedLevelIndex);
        // Only the beginning has to match, so the log line may carry more text after it.
        Assert.Contains(log.Lines, l => l.StartsWith(line, StringComparison.Ordinal));
        // A flight must have an active plane; in the menu row the check passes without looking,
        // and the case label is there for the failure message.
        Assert.True(menu || ReferenceManager.Instance!.mainPlayer!.ActiveInHierarchy, what);
    }

    [Fact]
    public void Level_five_is_loaded_under_the_level_parent_and_the_plane_stands_at_its_start()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5, plane: 2)).OpenGameScene();
        var gm = GameManager.Instance!;
        var hub = ReferenceManager.Instance!;
        Assert.Equal(5, gm.LoadedLevelIndex);
        Assert.Equal(hub.levelManager!.Transform, gm.LoadedLevel!.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, gm.LoadedLevel.Transform.LocalPosition);
        // Stored planes count from one and the array from zero, so plane 2 is entry 1.
        Assert.Same(hub.PlanesController[1], hub.mainPlayer);
        // The same shift applies to the starts: level 5 uses entry 4.
        Assert.Equal(gm.PlanePosInAirCheck[4].playerPos!.Position, hub.mainPlayer!.Transform.Position);
        Assert.True(hub.cityEnviro!.ActiveInHierarchy);
        Assert.True(hub.HudObject!.ActiveInHierarchy);
        Assert.True(game.World.Resources.Contains("MyLevels/Level5"));
    }

    [Fact]
    public void Free_fly_loads_its_own_map_whatever_the_level_and_starts_at_entry_three()
    {
        // The stored level is 9, yet mode 2 takes precedence and the free-fly map is loaded.
        new GameFixture(seed: GameFixture.Returning(level: 13, currentLevel: 9, mode: 2)).OpenGameScene();
        var gm = GameManager.Instance!;
        var hub = ReferenceManager.Instance!;
        Assert.Equal("MyLevels/freefly", gm.LoadedLevel!.SourcePrefab!.Path);
        // Compared within 5 units, not exactly, so a plane that has already moved a little still
        // passes.
        Assert.True(System.Numerics.Vector3.Distance(gm.PlanePosInAirCheck[3].playerPos!.Position, hub.mainPlayer!.Transform.Position) < 5f);
        Assert.True(hub.freeFlyEnviro!.ActiveInHierarchy);
        Assert.False(hub.cityEnviro!.ActiveSelf);
        Assert.False(hub.desertEnviro!.ActiveSelf);
        Assert.False(hub.hillPatch!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Any_focus_change_writes_the_menu_and_tutorial_restart_keys(bool focused)
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5)).OpenGameScene();
        // Both keys are set to 2 after the start, so a 1 found later must have been written by the
        // focus change.
        game.Store.SetInt(K.RestartPrefForTutorial, 2);
        game.Store.SetInt(K.ShowMainMenu, 2);
        // Regaining focus needs a loss first to be a real change, so the true row sends both and
        // checks the keys after the pair.
        if (focused)
            game.World.SetFocus(false);
        game.World.SetFocus(focused);
        Assert.Equal(1, game.Key(K.ShowMainMenu));
        Assert.Equal(1, game.Key(K.RestartPrefForTutorial));
    }

    [Fact]
    public void After_a_reload_the_singleton_is_the_new_scene_s_manager()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5, showMainMenu: 1)).OpenGameScene();
        var first = GameManager.Instance;
        game.World.Scenes.LoadScene(1);
        game.Host.Frame();
        var second = GameManager.Instance;
        // The old reference still points to an object in memory, so IsAlive, not a null test,
        // tells that the scene destroyed it.
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        Assert.NotSame(first, second);
    }
}
