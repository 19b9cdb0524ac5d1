namespace Wingcrash.Platform.Ads;

/// <summary>
/// The ad network the game shows ads through. Set the key and the age flag, then <see cref="Initialize"/>;
/// <see cref="Initialized"/> follows (on any thread) once the network is reachable. Identifiers and the
/// key are the game's own settings and are never written to the log.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>The fixed name of the mediation platform, as the revenue event reports it.</summary>
    string PlatformName { get; }

    void SetSdkKey(string sdkKey);

    /// <summary>Marks the player as under the age that ads may be targeted at.</summary>
    void SetAgeRestrictedUser(bool restricted);

    event Action? Initialized;

    void Initialize();

    bool IsInitialized { get; }

    /// <summary>Opens the network's own test panel (test builds).</summary>
    void OpenMediationDebugger();

    IFullscreenAds Interstitials { get; }

    IFullscreenAds RewardedAds { get; }

    IFullscreenAds AppOpenAds { get; }

    IBannerAds Banners { get; }

    /// <summary>
    /// The application is closing: an ad on screen closes now, and every notice it still owes
    /// (reward earned, hidden, revenue) is raised on the calling thread before this returns.
    /// </summary>
    void NotifyApplicationQuit();
}
