/*
 * Declares the events of one ad format and leaves loading, readiness and showing to a subclass.
 * The subclass reports outcomes through the protected Raise methods, since C# lets only the
 * declaring class invoke an event. Handlers get the ad unit id first, so they can tell units
 * apart.
 */
namespace Wingcrash.Platform.Ads;

/// <summary>The notices of one full-screen format, with the raise operations its implementations share.</summary>
public abstract class FullscreenAdNotices : IFullscreenAds
{
    protected FullscreenAdNotices(string format) => Format = format;

    public string Format { get; }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdReward, AdInfo>? RewardReceived;

    public event Action<string, AdInfo>? RevenuePaid;

    public abstract void Load(string adUnitId);

    public abstract bool IsReady(string adUnitId);

    public abstract void Show(string adUnitId, string placement = "", string customData = "");

    /// <summary>
    /// Handlers run synchronously on the caller's thread, and one that throws stops those after it.
    /// </summary>
    protected void RaiseLoaded(AdInfo info) => Loaded?.Invoke(info.AdUnitId, info);

    /// <summary>
    /// Takes the unit id itself because AdError has none; the other raisers read it from AdInfo.
    /// </summary>
    protected void RaiseLoadFailed(string adUnitId, AdError error) => LoadFailed?.Invoke(adUnitId, error);

    protected void RaiseDisplayFailed(AdError error, AdInfo info) => DisplayFailed?.Invoke(info.AdUnitId, error, info);

    protected void RaiseHidden(AdInfo info) => Hidden?.Invoke(info.AdUnitId, info);

    protected void RaiseRewardReceived(AdReward reward, AdInfo info) => RewardReceived?.Invoke(info.AdUnitId, reward, info);

    protected void RaiseRevenuePaid(AdInfo info) => RevenuePaid?.Invoke(info.AdUnitId, info);
}
