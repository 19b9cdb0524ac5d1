using System.Collections;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Game.Ads;

public sealed partial class AdManager
{
    private const string UserAgeKey = "UserAge";
    private const int DefaultUserAge = 22;
    private const int AgeOfConsent = 13;
    private bool initializedHandlerSet;

#pragma warning disable IDE1006 // names of the ad data asset and the identifiers in use
    /// <summary>The ad data asset (scene data).</summary>
    public AdUnitIDs? _adUnitIDs;

    /// <summary>Opens the network's test panel after initialization (scene data).</summary>
    public bool _TestAds;

    private string _sdkKey = "ENTER_MAX_SDK_KEY_HERE";
    private string _interstitial_AdUnit_ID = "ENTER_ANDROID_INTERSTITIAL_AD_UNIT_ID_HERE";
    private string _rewarded_AdUnit_ID = "ENTER_ANDROID_REWARD_AD_UNIT_ID_HERE";
    private string _appOpen_AdUnit_Id = "ENTER_APPOPEN_AD_UNIT_ID_HERE";
    private string _banner_AdUnit_Id = "ENTER_BANNER_AD_UNIT_ID_HERE";
#pragma warning restore IDE1006

    /// <summary>Reads the identifiers, tells the network the player's age rule and starts it.</summary>
    public void InitializeAds()
    {
        if (Sdk is not { } sdk)
            return;
        GetIds();
        ConfigurationOfAds(sdk);
        if (!initializedHandlerSet)
        {
            initializedHandlerSet = true;
            sdk.Initialized += () => Post(OnSdkInitialized);
        }
        sdk.SetSdkKey(_sdkKey);
        sdk.Initialize();
    }

    private void GetIds()
    {
        if (_adUnitIDs is null || _adUnitIDs.platformBasedIDs.Length == 0)
            return;
        var ids = _adUnitIDs.platformBasedIDs[0];
        _sdkKey = _adUnitIDs.SdkKey;
        _interstitial_AdUnit_ID = ids.InterstitialAdUnitId;
        _rewarded_AdUnit_ID = ids.RewardedAdUnitId;
        _appOpen_AdUnit_Id = ids.OpenAppAdUnitId;
        _banner_AdUnit_Id = ids.BannerAdUnitId;
    }

    // The game never writes the age; a stored one below 13 marks the player as a child.
    private static void ConfigurationOfAds(Platform.Ads.IAdMediationSdk sdk) =>
        sdk.SetAgeRestrictedUser(Prefs.GetInt(UserAgeKey, DefaultUserAge) < AgeOfConsent);

    private void OnSdkInitialized()
    {
        if (_TestAds)
            Sdk?.OpenMediationDebugger();
        InitializeInterstitialAds();
        Invoke(nameof(InitializeRewardedAds), 7f);
        isAdManagerInit = true;
    }

    /// <summary>One wait at a time for the network to come back; then it initializes or reloads.</summary>
    private IEnumerator WaitForInternetConnection()
    {
        if (isInternetCheckingStart)
        {
            yield return null;
            yield break;
        }
        Log.Info("Internet Waiting Start");
        isInternetCheckingStart = true;
        while (!CheckInternetConnection())
            yield return null;
        if (!isAdManagerInit)
        {
            yield return new WaitForSeconds(1f);
            InitializeAds();
        }
        else
        {
            if (!IsInterstialAdAvailable())
                LoadInterstitial();
            if (!IsRewardedAdAvailable())
                LoadRewardedAd();
        }
        isInternetCheckingStart = false;
    }

    /// <summary>Starts the interstitial reload loop: every <see cref="timeForIntersitalAd"/> s it loads one unless one is ready.</summary>
    public void LoadInterstitalAdAfterTime() => StartCoroutine(ReloadLoop(interstitial: true));

    /// <summary>Starts the rewarded reload loop: every <see cref="timeForRVAd"/> s it loads one unless one is ready.</summary>
    public void LoadRewardedAdAfterTime() => StartCoroutine(ReloadLoop(interstitial: false));

    // One routine that goes round for the manager's whole life, with its wait kept, so a steady run
    // allocates nothing for it.
    private IEnumerator ReloadLoop(bool interstitial)
    {
        WaitForSeconds? wait = null;
        while (true)
        {
            var seconds = interstitial ? timeForIntersitalAd : timeForRVAd;
            if (wait is null || wait.Seconds != seconds)
                wait = new WaitForSeconds(seconds);
            yield return wait;
            if (interstitial && !IsInterstialAdAvailable())
                LoadInterstitial();
            else if (!interstitial && !IsRewardedAdAvailable())
                LoadRewardedAd();
        }
    }
}
