/*
 * Carries one platform's ad-unit identifiers from AdsData.ReadUnits, which sets every field and so
 * replaces the initial texts, to AdManager.GetIds, which copies the interstitial, rewarded,
 * open-app and banner ones.
 */
namespace Wingcrash.Game.Ads;

/// <summary>The ad-unit identifiers of one platform.</summary>
public sealed class PlatformBasedIDs
{
#pragma warning disable IDE1006 // the record's field names
    public string idsTitle = "";
#pragma warning restore IDE1006
    public string InterstitialAdUnitId = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string RewardedAdUnitId = "ENTER_REWARD_AD_UNIT_ID_HERE";
    public string OpenAppAdUnitId = "ENTER_OPENAPP_AD_UNIT_ID_HERE";
    public string RewardedInterstitialAdUnitId = "ENTER_REWARD_INTER_AD_UNIT_ID_HERE";
    public string BannerAdUnitId = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public string MRecAdUnitId = "ENTER_MREC_AD_UNIT_ID_HERE";
}
