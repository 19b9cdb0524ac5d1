/*
 * Pins what a win or a fail does to the stored career keys, the result screens and the HUD. The
 * tests set the manager's latch flags by hand and then call LevelComplete or LevelFail directly,
 * so no flight is needed. The flags matter as much as the call: a fail with the win latch already
 * set takes a different path from a fail alone.
 */
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

public sealed class OutcomeTests
{
    // current / Level before a win, and current / Level / free-fly mode after it.
    [Theory]
    [InlineData(4, 4, 5, 5, 1)]
    [InlineData(4, 9, 4, 9, 1)]
    [InlineData(12, 12, 13, 13, 2)]
    [InlineData(13, 13, 13, 13, 2)]
    [InlineData(1, 1, 2, 2, 1)]
    public void A_win_advances_only_the_newest_level(int current, int level, int currentAfter, int levelAfter, int mode)
    {
        // Row 4/4 plays the newest level and moves both keys to 5, while 4/9 replays an old one
        // and changes neither. Winning 12/12 gives 13/13 and switches to mode 2; at 13/13 the keys
        // stay where they are.
        var game = new GameFixture(seed: GameFixture.Returning(level: level, currentLevel: current)).OpenGameScene();
        var gm = GameManager.Instance!;
        gm.levelCompleteCheck = true;
        gm.LevelComplete();
        Assert.Equal(currentAfter, game.Key(K.currentLevel));
        Assert.Equal(levelAfter, game.Key(K.Level));
        Assert.Equal(mode, game.Key(K.freeFlyModeSelected));
        // True for 12/12 but false for 13/13, where no further level is opened, and for 4/9, which
        // is a replay.
        Assert.Equal(current == level && current <= 12, gm.isLevelIncreased);
        Assert.True(UiManager.Instance!.levelCompleteCanvas.IsAliveObject());
        Assert.False(ReferenceManager.Instance!.HudObject!.ActiveSelf);
    }

    [Fact]
    public void A_fail_after_a_latched_win_only_stops_the_sounds()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5)).OpenGameScene();
        var gm = GameManager.Instance!;
        var stopped = 0;
        void Count() => stopped++;
        // The event is static and would keep this handler after the test, so the finally block
        // removes it even when an assertion throws.
        GameManager.onStopSound += Count;
        try
        {
            gm.levelCompleteCheck = true;
            gm.levelFailCheck = true;
            gm.LevelFail();
            Assert.Equal(1, stopped);
            Assert.False(UiManager.Instance!.levelFailCanvas.IsAliveObject());
            Assert.True(ReferenceManager.Instance!.HudObject!.ActiveSelf);
        }
        finally
        {
            GameManager.onStopSound -= Count;
        }
    }

    [Fact]
    public void A_latched_fail_opens_the_fail_screen_and_hides_the_hud()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5)).OpenGameScene();
        var gm = GameManager.Instance!;
        gm.levelFailCheck = true;
        gm.LevelFail();
        Assert.True(UiManager.Instance!.levelFailCanvas.IsAliveObject());
        Assert.False(UiManager.Instance.gameplayCanvas!.ActiveSelf);
        // A fail leaves the current level alone, so the player stays on 5.
        Assert.Equal(5, game.Key(K.currentLevel));
    }
}
