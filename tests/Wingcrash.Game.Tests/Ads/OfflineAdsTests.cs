/*
 * Checks the house-ad network at both ends of an outage. With the device offline, a press on a
 * rewarded button has to end in the no-video popup with the saved values unchanged; once the
 * device is reachable again, an interstitial has to load and show. Both tests keep the
 * LocalAdNetwork that their factory creates, so that they can dispose it at the end, and the first
 * borrows its button presses from RewardRoutingTests.
 */
using Wingcrash.Game.Ads;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Screens;
using Wingcrash.Platform.Ads;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Ads;

/// <summary>The desktop's own house-ad network with the network unreachable, as <c>--offline</c> runs it.</summary>
public sealed class OfflineAdsTests
{
    [Theory]
    [InlineData("menu cash")]
    [InlineData("hangar unlock")]
    [InlineData("level unlock")]
    [InlineData("flight cash")]
    [InlineData("hangar cash")]
    [InlineData("double reward")]
    [InlineData("skip level")]
    public void Offline_every_video_button_shows_the_no_video_popup_and_changes_nothing(string button)
    {
        LocalAdNetwork? network = null;
        var ads = new AdGame(Support.GameFixture.Returning(4, 4, showMainMenu: 1), online: false, network: w => network = HouseAds.Create(w, null));
        using (network)
        {
            ads.Game.Seconds(30f);
            Assert.False(ads.Ads.isAdManagerInit);
            // Read after the thirty seconds, so anything start-up does to the cash is already in
            // the baseline.
            var cash = ads.Game.Key(K.Cash);
            RewardRoutingTests.Press(ads, button);
            ads.Game.Seconds(1f);
            Assert.True(UiManager.Instance!.noAdPopup.Shown());
            Assert.Null(ads.World.FindObjectOfType<HouseAdCard>());
            Assert.Equal(cash, ads.Game.Key(K.Cash));
            Assert.Equal(4, ads.Game.Key(K.Level));
            Assert.Equal(1, ads.Game.Key(K.Planes[2]));
        }
    }

    [Fact]
    public void The_house_network_shows_its_first_interstitial_once_the_network_is_back()
    {
        LocalAdNetwork? network = null;
        var ads = new AdGame(Support.GameFixture.Returning(4, 4, showMainMenu: 1), online: false, network: w => network = HouseAds.Create(w, null));
        using (network)
        {
            ads.Game.Seconds(12f);
            ads.Ads.ShowInterstitialAd();
            Assert.Null(ads.World.FindObjectOfType<HouseAdCard>());
            ads.World.Device.NetworkReachable = true;
            // Polls for a loaded interstitial rather than waiting a fixed time, and gives up after
            // 15. The message below then shows how far initialisation got.
            var ok = ads.Game.Host.RunUntil(ads.Ads.IsInterstialAdAvailable, 15f);
            Assert.True(ok, $"init {ads.Ads.isAdManagerInit} sdk {network!.IsInitialized} t {ads.World.Time.UnscaledTime}");
            ads.Ads.ShowInterstitialAd();
            Assert.Equal("HouseAdInterstitial", ads.World.FindObjectOfType<HouseAdCard>()?.GameObject.Name);
        }
    }
}
