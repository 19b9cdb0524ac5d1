using Wingcrash.Engine.Core;
using Wingcrash.Game.Ads;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The ad manager of the run: made by the first game scene, kept by every reload after it.</summary>
internal static class AdsBuilder
{
    public static void Ensure(World world, IAdMediationSdk? sdk, AdsData data)
    {
        if (sdk is null || world.FindObjectOfType<AdManager>() is not null)
            return;
        var go = new GameObject("AdManager");
        var ads = go.AddComponent<AdManager>();
        ads.Sdk = sdk;
        ads._adUnitIDs = data.Units;
        ads._TestAds = data.Pacing.TestAds;
        ads.MaxTimeForAd = data.Pacing.MaxTimeForAd;
        ads.maxTimeForInteruptiveAd = data.Pacing.MaxTimeForInterruptiveAd;
        ads.timeForIntersitalAd = data.Pacing.TimeForInterstitialAd;
        ads.timeForRVAd = data.Pacing.TimeForRVAd;
    }
}
