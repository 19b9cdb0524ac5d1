/*
 * Freezes and resumes the game for the pause screen and the two ad pop-ups, through the time scale
 * and the audio listener's pause flag. ShowPauseMenu and HidePauseMenu undo each other step by
 * step and also set isGamePaused, which the pop-ups leave alone.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Ads;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

public sealed partial class UiManager
{
    public void ShowPauseMenu()
    {
        GameManager.Instance!.isGamePaused = true;
        SoundHandler.Instance?.PlayBtnClickSound();
        gameplayCanvas?.SetActive(false);
        InstantiateCanvas(3);
        AudioListener.Pause = true;
        var hub = ReferenceManager.Instance!;
        hub.HudObject?.SetActive(false);
        if (Prefs.GetInt(K.currentLevel) == 2)
            hub.airPlaneScript?.MissileControl?.SetActive(false);
        Time.TimeScale = 0f;
        AdManager.Instance?.ShowInterstitialAd();
        // Set again so that the game is frozen on return, whatever the ad call did to the time
        // scale.
        Time.TimeScale = 0f;
    }

    public void HidePauseMenu()
    {
        GameManager.Instance!.isGamePaused = false;
        gameplayCanvas?.SetActive(true);
        UnloadCanvas(3);
        AudioListener.Pause = false;
        var hub = ReferenceManager.Instance!;
        hub.HudObject?.SetActive(true);
        if (Prefs.GetInt(K.currentLevel) == 2)
            hub.airPlaneScript?.MissileControl?.SetActive(true);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Passing false sets the time scale to 1 and unpauses the audio whatever they were before; no
    /// earlier state is remembered.
    /// </summary>
    public void ShowWatchAdPopupForGameplay(bool state)
    {
        WatchAdPopup?.SetActive(state);
        AudioListener.Pause = state;
        Time.TimeScale = state ? 0f : 1f;
        gameplayCanvas?.SetActive(!state);
        ReferenceManager.Instance?.HudObject?.SetActive(!state);
    }

    public void ShowWatchAdPopupForPlaneSelection(bool state)
    {
        WatchAdPopupforPlaneSelection?.SetActive(state);
        AudioListener.Pause = state;
        Time.TimeScale = state ? 0f : 1f;
    }
}
