namespace Wingcrash.Platform.Ads;

/// <summary>
/// A deterministic stand-in for tests: it records what the game asks and raises each notice only when
/// the test says so, on the test's thread.
/// </summary>
public sealed class ScriptedAdSdk : IAdMediationSdk
{
    public string PlatformName => "Scripted";

    public string? SdkKey { get; private set; }

    /// <summary>The last age flag set; null while none was set.</summary>
    public bool? AgeRestrictedUser { get; private set; }

    public int InitializeCalls { get; private set; }

    public bool DebuggerOpened { get; private set; }

    public bool QuitNotified { get; private set; }

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public ScriptedFullscreenAds Interstitials { get; } = new(AdFormat.Interstitial);

    public ScriptedFullscreenAds RewardedAds { get; } = new(AdFormat.Rewarded);

    public ScriptedFullscreenAds AppOpenAds { get; } = new(AdFormat.AppOpen);

    public ScriptedBannerAds Banners { get; } = new();

    IFullscreenAds IAdMediationSdk.Interstitials => Interstitials;

    IFullscreenAds IAdMediationSdk.RewardedAds => RewardedAds;

    IFullscreenAds IAdMediationSdk.AppOpenAds => AppOpenAds;

    IBannerAds IAdMediationSdk.Banners => Banners;

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void SetAgeRestrictedUser(bool restricted) => AgeRestrictedUser = restricted;

    public void Initialize() => InitializeCalls++;

    public void OpenMediationDebugger() => DebuggerOpened = true;

    /// <summary>The network answers the initialization.</summary>
    public void CompleteInitialization()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>Closes what is on screen, paying the reward of a rewarded ad the test marked as watched.</summary>
    public void NotifyApplicationQuit()
    {
        QuitNotified = true;
        foreach (var format in new[] { Interstitials, RewardedAds, AppOpenAds })
        {
            if (!format.Showing)
                continue;
            if (format.Watched)
                format.Earn();
            format.Close();
        }
    }
}
