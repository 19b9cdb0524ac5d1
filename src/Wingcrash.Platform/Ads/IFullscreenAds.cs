namespace Wingcrash.Platform.Ads;

/// <summary>
/// One full-screen format (interstitial, rewarded or app-open): load, readiness, show and the notices.
/// Notices may be raised on any thread; handlers hand game work to their own thread.
/// </summary>
public interface IFullscreenAds
{
    /// <summary>Starts loading an ad for the unit; a load already running or an ad already loaded makes it do nothing.</summary>
    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    /// <summary>Shows the loaded ad; call from the game's main thread. Without a ready ad, <see cref="DisplayFailed"/> follows.</summary>
    void Show(string adUnitId, string placement = "", string customData = "");

    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdError, AdInfo>? DisplayFailed;

    /// <summary>The ad left the screen (the player closed it or it ended).</summary>
    event Action<string, AdInfo>? Hidden;

    /// <summary>Rewarded format only: the player watched to the end. Raised before <see cref="Hidden"/>.</summary>
    event Action<string, AdReward, AdInfo>? RewardReceived;

    event Action<string, AdInfo>? RevenuePaid;
}
