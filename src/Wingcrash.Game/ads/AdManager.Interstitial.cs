using System.Collections;
using System.Globalization;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Ads;

public sealed partial class AdManager
{
    private const int CountdownSeconds = 5;
    private bool interstitialOnScreen;
    private bool interstitialNoticesSet;

    /// <summary>Show points reached this run, whether or not they showed an ad.</summary>
    internal int ShowPointsReached { get; private set; }

    /// <summary>An ad has been shown and has not reported its close yet: the game's own keys stay off meanwhile.</summary>
    public bool IsAdOnScreen => interstitialOnScreen || showings.Count > 0;

    /// <summary>A show point: shows an interstitial when the pacing has armed the manager and one is loaded.</summary>
    public void ShowInterstitialAd()
    {
        ShowPointsReached++;
        if (!showInterstitial || !IsInterstialAdAvailable())
            return;
        Sdk!.Interstitials.Show(_interstitial_AdUnit_ID);
        interstitialOnScreen = true;
        showInterruptiveAd = false;
        currentTimeForInteruptiveAd = 0f;
        showInterstitial = false;
        startTimerForAd = true;
        UiManager.Instance?.adsBlocker?.SetActive(true);
    }

    public bool IsInterstialAdAvailable() => Sdk?.Interstitials.IsReady(_interstitial_AdUnit_ID) ?? false;

    private void InitializeInterstitialAds()
    {
        if (Sdk is not { IsInitialized: true } sdk)
            return;
        // A network that reports itself started twice must not get every notice handled twice.
        if (!interstitialNoticesSet)
            SubscribeInterstitialNotices(sdk.Interstitials);
        LoadInterstitial();
    }

    private void SubscribeInterstitialNotices(IFullscreenAds ads)
    {
        interstitialNoticesSet = true;
        ads.LoadFailed += (_, _) => Post(OnInterstitialLoadFailedEvent);
        ads.DisplayFailed += (_, _, _) => Post(OnInterstitialAdFailedToDisplayEvent);
        ads.Hidden += (_, _) => Post(OnInterstitialHiddenEvent);
        ads.RevenuePaid += OnRevenuePaidEvent;
    }

    /// <summary>Asks for an interstitial; offline it waits for the network instead.</summary>
    public void LoadInterstitial()
    {
        if (!CheckInternetConnection())
            StartCoroutine(WaitForInternetConnection());
        else if (Sdk is { IsInitialized: true } sdk)
            sdk.Interstitials.Load(_interstitial_AdUnit_ID);
    }

    private void OnInterstitialLoadFailedEvent()
    {
        Log.Info("AdFail");
        RestoreAudio();
    }

    private void OnInterstitialAdFailedToDisplayEvent()
    {
        interstitialOnScreen = false;
        RestoreAudio();
        UiManager.Instance?.adsBlocker?.SetActive(false);
    }

    private void OnInterstitialHiddenEvent()
    {
        interstitialOnScreen = false;
        UiManager.Instance?.adsBlocker?.SetActive(false);
        LoadInterstitial();
        CheckIsGamePaused();
        Invoke(nameof(LoadInterstitial), 3f);
    }

    /// <summary>After an interstitial: a game paused under its menu stays frozen; otherwise sound comes back.</summary>
    private static void CheckIsGamePaused()
    {
        if (GameManager.Instance is { isGamePaused: true })
            Time.TimeScale = 0f;
        else
            RestoreAudio();
    }

    // The desktop's audio output keeps running under an ad, so lifting the global pause is the whole restore.
    private static void RestoreAudio() => AudioListener.Pause = false;

    /// <summary>The five-second warning before an interstitial interrupts a long flight.</summary>
    private IEnumerator AdTimer()
    {
        if (!IsInterstialAdAvailable())
            LoadInterstitial();
        for (var n = CountdownSeconds; n >= 1; n--)
        {
            if (UiManager.Instance is { } ui)
            {
                ui.AdShowPopup?.SetActive(true);
                ui.textForTimer?.Text = n.ToString(CultureInfo.InvariantCulture);
            }
            yield return new WaitForSeconds(1f);
        }
        if (GameManager.Instance is { isGamePlayCanvasActive: true } && showInterruptiveAd)
            ShowInterstitialAd();
        if (UiManager.Instance is { } after)
        {
            after.AdShowPopup?.SetActive(false);
            after.textForTimer?.Text = "0";
        }
    }

    /// <summary>Every paid impression, whatever its format, is reported in the notice itself (any thread).</summary>
    private void OnRevenuePaidEvent(string adUnitId, AdInfo info)
    {
        if (analytics is not null)
            AdImpressionReport.Send(analytics, Sdk?.PlatformName ?? "", info);
    }
}
