namespace Wingcrash.Platform.Ads;

/// <summary>The format names the notices carry (and the revenue event reports).</summary>
public static class AdFormat
{
    public const string Interstitial = "INTER";
    public const string Rewarded = "REWARDED";
    public const string AppOpen = "APPOPEN";
    public const string Banner = "BANNER";
}
