using Wingcrash.Game.Ads;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Tests.Ads;

/// <summary>The ad manager and the house network's frame clock add no allocation to a steady frame.</summary>
public sealed class AdFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_allocates_no_more_with_the_house_network_running_than_without_ads(bool flying)
    {
        Assert.Equal(SteadyFrames(flying, withAds: false), SteadyFrames(flying, withAds: true));
    }

    /// <summary>Bytes the main thread allocates over 12 s of steady frames (the reload loops go round in them), 30 s into a run (ads loaded by then), or with no ad manager at all.</summary>
    private static long SteadyFrames(bool flying, bool withAds)
    {
        LocalAdNetwork? network = null;
        var ads = new AdGame(Support.GameFixture.Returning(9, 9, showMainMenu: flying ? 2 : 1), network: w => withAds ? network = HouseAds.Create(w, null) : null!);
        using (network)
        {
            if (flying)
                ads.Game.DismissBriefing();
            ads.Game.Seconds(30f);
            Assert.Equal(withAds, AdManager.Instance?.IsInterstialAdAvailable() ?? false);
            var before = GC.GetAllocatedBytesForCurrentThread();
            ads.Game.Seconds(12f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
