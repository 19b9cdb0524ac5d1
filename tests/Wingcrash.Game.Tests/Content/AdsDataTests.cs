/*
 * Tests the loading of ad pacing, unit ids, house-network settings and promotions. One test pins
 * the values of the bundled data; the other breaks a single entry through JsonEdit and expects
 * AdsData.Load to stop with a ContentException that begins with the file and the entry's path.
 */
using Wingcrash.Game.Content;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Content;

public sealed class AdsDataTests
{
    [Fact]
    public void The_bundled_ad_data_paces_as_designed_and_every_house_ad_fills()
    {
        var ads = AdsData.Default;
        Assert.Equal((60f, 150f, 10, 10), (ads.Pacing.MaxTimeForAd, ads.Pacing.MaxTimeForInterruptiveAd, ads.Pacing.TimeForInterstitialAd, ads.Pacing.TimeForRVAd));
        Assert.False(ads.Pacing.TestAds);
        // Single fails on none or several entries and returns the only one, whose ids are then
        // joined with the SDK key so that one search covers all five texts.
        var ids = Assert.Single(ads.Units.platformBasedIDs);
        Assert.DoesNotContain("ENTER_", ids.InterstitialAdUnitId + ids.RewardedAdUnitId + ids.BannerAdUnitId + ids.OpenAppAdUnitId + ads.Units.SdkKey, StringComparison.Ordinal);
        Assert.Equal(1.0, ads.HouseNetwork.Rewarded.FillRate);
        Assert.Equal(1.0, ads.HouseNetwork.Interstitial.FillRate);
        Assert.NotEmpty(ads.Texts.Promotions);
    }

    /// <summary>
    /// Each row gives the file, the path of the entry, its new value as raw JSON and the start of
    /// the expected message. A null value takes the entry out, which is why that row expects "is
    /// missing". The banner row works because the bundled minimum revenue is above 0; with a
    /// minimum of 0, a maximum of 0 would satisfy the rule.
    /// </summary>
    public static TheoryData<string, string, string?, string> BrokenFiles => new()
    {
        { AdsData.UnitsFile, "SdkKey", null, "adunits.json: SdkKey: is missing" },
        { AdsData.UnitsFile, "platformBasedIDs[0].RewardedAdUnitId", "\"\"", "adunits.json: platformBasedIDs[0].RewardedAdUnitId: must not be empty" },
        { AdsData.UnitsFile, "platformBasedIDs", "[]", "adunits.json: platformBasedIDs: needs at least 1 entry" },
        { AdsData.File, "pacing.timeForRVAd", "0", "ads.json: pacing.timeForRVAd: must be at least 1" },
        { AdsData.File, "pacing.MaxTimeForAd", "-5", "ads.json: pacing.MaxTimeForAd: must not be negative" },
        { AdsData.File, "houseNetwork.rewarded.fillRate", "1.5", "ads.json: houseNetwork.rewarded: fillRate must be between 0 and 1" },
        { AdsData.File, "houseNetwork.interstitial.showSeconds", "0", "ads.json: houseNetwork.interstitial: showSeconds must be above 0" },
        { AdsData.File, "houseNetwork.banner.maxRevenue", "0", "ads.json: houseNetwork.banner: revenue needs 0 <= min <= max" },
        { AdsData.File, "houseNetwork.initializeSeconds", "0", "ads.json: houseNetwork.initializeSeconds: must be above 0" },
        { AdsData.File, "promotions[1].colour", "\"blue\"", "ads.json: promotions[1].colour: expected a colour" },
        { AdsData.File, "promotions", "[]", "ads.json: promotions: needs at least 1 entry" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_entry_is_named_with_its_file(string file, string path, string? value, string message)
    {
        var broken = JsonEdit.Edit(GameContent.ReadBundled(file), path, value);

        // Swaps in the broken text for the one file under test and serves the others as bundled,
        // so the error can only come from the edit.
        var e = Assert.Throws<ContentException>(() => AdsData.Load(f => f == file ? broken : GameContent.ReadBundled(f)));

        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }
}
