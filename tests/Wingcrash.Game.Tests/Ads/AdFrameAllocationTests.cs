using Wingcrash.Game.Ads;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Tests.Ads;

/// <summary>The ad manager and the house network's frame clock add no allocation to a steady frame.</summary>
public sealed class AdFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_with_the_house_network_running_allocates_nothing(bool flying)
    {
        LocalAdNetwork? network = null;
        var ads = new AdGame(Support.GameFixture.Returning(9, 9, showMainMenu: flying ? 2 : 1), network: w => network = HouseAds.Create(w, null));
        using (network)
        {
            if (flying)
                ads.Game.DismissBriefing();
            ads.Game.Seconds(30f);
            Assert.True(ads.Ads.IsInterstialAdAvailable());
            var before = GC.GetAllocatedBytesForCurrentThread();
            ads.Game.Host.Frames(120);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
