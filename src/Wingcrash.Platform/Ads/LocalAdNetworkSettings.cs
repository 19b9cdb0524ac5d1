namespace Wingcrash.Platform.Ads;

/// <summary>The local network's timings, fill and failure rates per format, and the seed of its dice.</summary>
public sealed record LocalAdNetworkSettings(
    double InitializeSeconds,
    int Seed,
    LocalAdFormatSettings Interstitial,
    LocalAdFormatSettings Rewarded,
    LocalAdFormatSettings AppOpen,
    LocalAdFormatSettings Banner,
    double BannerRefreshSeconds);
