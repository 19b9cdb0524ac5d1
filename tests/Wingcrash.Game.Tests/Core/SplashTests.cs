/*
 * Runs the game from the splash scene and checks what start-up writes to the store and which scene
 * it reaches. Each test launches a GameFixture, lets simulated seconds pass, then compares keys
 * and the active scene, where index 0 is the splash and 1 the game scene. The cases are an empty
 * store, a machine at the edge of the memory limit, and a store that already holds progress.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

public sealed class SplashTests
{
    /// <summary>
    /// Keys are spelled out as literal strings instead of taken from the constants, so renaming a
    /// stored key fails here rather than silently losing players' progress.
    /// </summary>
    private static readonly (string Key, int Value)[] FirstRunKeys =
    [
        ("Plane1", 2), ("Plane2", 2), ("Plane3", 1), ("Plane4", 1), ("Plane5", 1), ("Plane6", 1),
        ("currentLevel", 1), ("Level", 1), ("ModeNumber", 1), ("freeFlyModeSelected", 1), ("TutorialModeSelected", 1),
        ("FirstTimeModeScreen", 1), ("TutorialRestartIndex", 1), ("TutorialLevel", 1), ("CurrentTutorialLevel", 1),
        ("ShowMainMenu", 1), ("NextBtnPressed", 1),
    ];

    [Fact]
    public void First_run_writes_the_defaults_and_opens_the_main_menu_without_cash()
    {
        var game = new GameFixture().Launch();
        // Half a second in, the splash is still the active scene but the defaults must already be
        // in the store.
        game.Seconds(0.5f);
        Assert.Equal(0, game.World.Scenes.ActiveBuildIndex);
        foreach (var (key, value) in FirstRunKeys)
            Assert.True(value == game.Key(key), $"{key} should be {value}, is {game.Key(key)}");
        Assert.False(game.Store.HasKey(K.Cash));

        // Brings the total to 3.5 seconds, enough for the splash to hand over to the game scene.
        game.Seconds(3f);
        Assert.Equal(1, game.World.Scenes.ActiveBuildIndex);
        Assert.True(UiManager.Instance!.mainMenuCanvas.IsAliveObject());
        Assert.False(game.Store.HasKey(K.Cash));
        // The splash's 30 fps battery cap gives way to the desktop player's cap (60 unless chosen) in the game scene.
        Assert.Equal(60, game.World.Application.TargetFrameRate);
        Assert.Equal(0, game.World.Application.VSyncCount);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 2048 is refused and 2049 is let through.
    /// </summary>
    [Theory]
    [InlineData(2048, false)]
    [InlineData(2049, true)]
    public void Memory_at_or_below_2048_MB_stays_on_the_splash_and_says_why(int memory, bool loads)
    {
        using var log = Log.Capture();
        var game = new GameFixture(memory).Launch();
        game.Seconds(5f);
        Assert.Equal(loads ? 1 : 0, game.World.Scenes.ActiveBuildIndex);
        // The splash is looked up only in the refused case. When the game loads, the null turns
        // into false through the ?? below, so one assertion serves both rows.
        var splash = loads ? null : SplashLoading.Instance;
        Assert.Equal(!loads, splash?.RefusedForMemory ?? false);
        Assert.Equal(loads ? 0 : 1, log.Lines.Count(l => l.Contains("MB of memory", StringComparison.Ordinal)));
        if (!loads)
            Assert.True(splash!.lowMemoryText!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_later_start_keeps_progress_and_only_forces_the_menu_keys()
    {
        var game = new GameFixture(seed: s =>
        {
            // ShowMainMenu and NextBtnPressed are seeded with 2 so that reading 1 later proves
            // launch overwrote them. The other seeded values must come through unchanged.
            GameFixture.Returning(level: 9, currentLevel: 7, plane: 4, showMainMenu: 2)(s);
            s.SetInt(K.NextBtnPressed, 2);
            s.SetInt(K.Cash, 1234);
            s.SetInt(K.Planes[1], 1);
        }).Launch();
        game.Seconds(3.5f);
        Assert.Equal(9, game.Key(K.Level));
        Assert.Equal(7, game.Key(K.currentLevel));
        Assert.Equal(1234, game.Key(K.Cash));
        Assert.Equal(1, game.Key(K.Planes[1]));
        Assert.Equal(1, game.Key(K.ShowMainMenu));
        Assert.Equal(1, game.Key(K.NextBtnPressed));
    }
}
