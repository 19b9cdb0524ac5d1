namespace Wingcrash.Game.Content;

/// <summary>The ad manager's timings, in seconds of game time.</summary>
public sealed record AdPacing(float MaxTimeForAd, float MaxTimeForInterruptiveAd, int TimeForInterstitialAd, int TimeForRVAd, bool TestAds)
{
    internal static AdPacing Read(DataNode n)
    {
        var pacing = new AdPacing(
            n["MaxTimeForAd"].Float(),
            n["maxTimeForInteruptiveAd"].Float(),
            n["timeForIntersitalAd"].Int(),
            n["timeForRVAd"].Int(),
            n["testAds"].Bool());
        if (pacing.MaxTimeForAd < 0)
            throw n["MaxTimeForAd"].Fail("must not be negative");
        if (pacing.MaxTimeForInterruptiveAd < 0)
            throw n["maxTimeForInteruptiveAd"].Fail("must not be negative");
        // A reload loop of 0 s would start a fresh copy of itself every frame.
        if (pacing.TimeForInterstitialAd < 1)
            throw n["timeForIntersitalAd"].Fail("must be at least 1");
        if (pacing.TimeForRVAd < 1)
            throw n["timeForRVAd"].Fail("must be at least 1");
        return pacing;
    }
}
