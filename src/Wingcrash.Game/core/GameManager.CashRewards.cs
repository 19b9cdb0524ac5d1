using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Screens;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Every cash video pays exactly this much.</summary>
    public const int CashAdReward = 1000;

    public void ShowAdToGetCashInGamePlayCanvasAfterWatchingRV() =>
        RequestCashVideo("GiveCashInGamePlayAfterWatchingRV", static ads => ads.GetCashForGameplayRV);

    public void ShowAdToGetCashInPlaneSelectionAfterWatchingRV() =>
        RequestCashVideo("GiveCashInPlaneSelectionAfterWatchingRV", static ads => ads.GetCashForPlaneSelectionRV);

    private static void RequestCashVideo(string logLine, Func<AdManager, AdManager.OnRewardGiven> reward)
    {
        if (AdManager.Instance is not { } ads)
            return;
        ads.RemoveAllRewardFuncs();
        Log.Info(logLine);
        ads.onRewardGiven += reward(ads);
        ads.ShowRewardedAd();
    }

    /// <summary>First step of the gameplay cash reward: close the offer, bring the HUD back, fly the coins.</summary>
    public void GiveCashForGameplay()
    {
        CreditCashReward();
        var ui = UiManager.Instance!;
        ui.WatchAdPopup?.SetActive(false);
        ui.gameplayCanvas?.SetActive(true);
        ReferenceManager.Instance?.HudObject?.SetActive(true);
        Resume();
        if (ui.watchAdBtn is not null && ui.cashText is not null && ui.gameplayCanvas is not null)
            ui.UICashAnim(ui.watchAdBtn.Transform, ui.gameplayCanvas.Transform, ui.cashText.Transform.Position);
        HideBlocker();
        Invoke(nameof(GiveCashForGameplay2), 1f);
    }

    private void GiveCashForGameplay2() => PayCash(UiManager.Instance?.cashText);

    /// <summary>First step of the main menu's cash reward: coins fly from its video button to its cash label.</summary>
    public void GiveCashForMMRV()
    {
        CreditCashReward();
        Resume();
        if (MainMenuCanvas.Instance is { watchAdBtninMenu: { } from, cashText: { } to })
            UiManager.Instance?.UICashAnim(from.Transform, from.Transform.Root, to.Transform.Position);
        HideBlocker();
        Invoke(nameof(GiveCashForMMRV2), 1f);
    }

    private void GiveCashForMMRV2() => PayCash(MainMenuCanvas.Instance?.cashText);

    /// <summary>First step of the plane selection's cash reward: close the offer, fly the coins to the screen's cash label.</summary>
    public void GiveCashForPlaneSelectionRV()
    {
        CreditCashReward();
        var ui = UiManager.Instance!;
        ui.WatchAdPopupforPlaneSelection?.SetActive(false);
        Resume();
        if (ui.watchAdBtn is not null && PlaneSelectionCanvas.Instance is { cashText: { } to } screen)
            ui.UICashAnim(ui.watchAdBtn.Transform, screen.Transform, to.Transform.Position);
        HideBlocker();
        Invoke(nameof(GiveCashForPlaneSelectionRV2), 1f);
    }

    private void GiveCashForPlaneSelectionRV2() => PayCash(PlaneSelectionCanvas.Instance?.cashText);

    /// <summary>
    /// The reward is banked the moment it is given: the coins and the count-up a second later only show
    /// it, so a scene reload or a closed window in between loses nothing.
    /// </summary>
    private void CreditCashReward()
    {
        cashBeforeReward = Prefs.GetInt(K.Cash);
        Prefs.SetInt(K.Cash, CashSum.Add(cashBeforeReward, CashAdReward));
    }

    private int cashBeforeReward;

    /// <summary>Second step of every cash reward: count the label up to the banked balance, ring the till.</summary>
    internal void PayCash(Label? label)
    {
        if (label is not null)
            StartCoroutine(UiManager.Instance!.UpdateCurrnecyText(label, cashBeforeReward, Prefs.GetInt(K.Cash), false, false));
        Resume();
        SoundHandler.Instance?.cashSound?.Play();
        HideBlocker();
        Invoke(nameof(HideAdsBlocker), 1f);
    }

    public void HideAdsBlocker() => HideBlocker();

    private static void HideBlocker() => UiManager.Instance?.adsBlocker?.SetActive(false);

    private static void Resume()
    {
        AudioListener.Pause = false;
        Time.TimeScale = 1f;
    }
}
