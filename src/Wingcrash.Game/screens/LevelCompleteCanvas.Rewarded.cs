using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Core;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

public sealed partial class LevelCompleteCanvas
{
    /// <summary>The double-reward button: asks for a video whose reward raises the game manager's triple-reward event.</summary>
    public void CallRewardFunc()
    {
        if (!Press())
            return;
        SoundHandler.Instance?.PlayBtnClickSound();
        // With no video to show the player is still on this screen, so the other buttons must keep working.
        if (!RewardedRequest.Ask(null, static ads => ads.onRewardGiven += GameManager.RunTripleRewardFunc))
            isBtnPressed = false;
        else
            awaitingVideo = true;
    }

    protected override void Update()
    {
        // A video closed without its reward hands the screen back to the player: its buttons work again.
        if (!awaitingVideo || rewardOnce || AdManager.Instance is not { IsAdOnScreen: false, isRewardAdCompleted: false })
            return;
        awaitingVideo = false;
        isBtnPressed = false;
    }

    private void TripleRewardAfterAdWatch()
    {
        // The event is process-wide; one process may hold several worlds (tests, tools), and a screen
        // answers only for its own.
        if (rewardOnce || GameObject.World != World.Current)
            return;
        rewardOnce = true;
        // The payout leaves by itself; Next, Home and Restart must not act on top of it.
        isBtnPressed = true;
        TripleReward();
    }

    /// <summary>Coins fly from the video button to the HUD's cash label; the payment follows a second later.</summary>
    public void TripleReward()
    {
        var ui = UiManager.Instance;
        if (ui is not null && rewardBtn is not null && ui.cashText is not null)
            ui.UICashAnim(rewardBtn.Transform, rewardBtn.Transform.Root, ui.cashText.Transform.Position);
        ui?.adsBlocker?.SetActive(false);
        Invoke(nameof(GiveCashForAd2), 1f);
    }

    private void GiveCashForAd2()
    {
        if (rewardOnce1)
            return;
        rewardOnce1 = true;
        AudioListener.Pause = false;
        Time.TimeScale = 1f;
        PayIntoBalance(2 * _rewardAmount);
        Invoke(nameof(LoadAfterRV), 2f);
        UiManager.Instance?.adsBlocker?.SetActive(false);
    }

    private void LoadAfterRV() => GameObject.World.MainThread.Enqueue(() =>
    {
        isBtnPressed = true;
        AudioListener.Pause = false;
        Prefs.SetInt(K.NextBtnPressed, StoreCodes.NextBtnPressed.ModeSelection);
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.StartLevel);
        Invoke(nameof(LoadLevel), 0.1f);
    });
}
