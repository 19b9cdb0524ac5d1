/*
 * Checks that stopping the game for a menu or popup can be undone completely. Each test opens a
 * flight, stops it through UiManager, and verifies that closing the menu or popup restores the
 * HUD, the gameplay canvas or controls, the sound and a time scale of 1.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Core;

public sealed class PauseTests
{
    [Fact]
    public void Pause_and_resume_on_level_two_hide_and_show_the_missile_control_and_hold_time_still()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 3, currentLevel: 2)).OpenGameScene();
        var ui = UiManager.Instance!;
        var hub = ReferenceManager.Instance!;
        var missile = hub.airPlaneScript!.MissileControl!;
        // Switched on by hand, so that pausing has something to hide and resuming something to
        // restore.
        missile.SetActive(true);

        ui.ShowPauseMenu();
        Assert.True(GameManager.Instance!.isGamePaused);
        Assert.True(ui.pauseCanvas.IsAliveObject());
        Assert.False(missile.ActiveSelf);
        Assert.False(hub.HudObject!.ActiveSelf);
        Assert.False(ui.gameplayCanvas!.ActiveSelf);
        // Lets the host run on for three seconds, so the check would catch anything that sets the
        // time scale going again during the pause.
        game.Seconds(3f);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(AudioListener.Pause);

        ui.HidePauseMenu();
        game.Host.Frame();
        Assert.False(ui.pauseCanvas.IsAliveObject());
        Assert.True(missile.ActiveSelf);
        Assert.True(hub.HudObject.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void Closing_the_gameplay_cash_popup_brings_back_the_hud_audio_and_time()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5)).OpenGameScene();
        var ui = UiManager.Instance!;
        // The same method opens the popup with true and closes it with false, so the two calls
        // must come as a pair to get time moving again.
        ui.ShowWatchAdPopupForGameplay(true);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(ui.WatchAdPopup!.ActiveSelf);
        ui.ShowWatchAdPopupForGameplay(false);
        Assert.False(ui.WatchAdPopup.ActiveSelf);
        Assert.True(ui.gameplayCanvas!.ActiveSelf);
        Assert.True(ReferenceManager.Instance!.HudObject!.ActiveSelf);
        Assert.False(AudioListener.Pause);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }
}
