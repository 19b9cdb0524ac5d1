/*
 * Exercises the local ad network with a clock the tests move by hand and a screen that only
 * records. Rig joins the two, subscribes to the network's events and queues each notice with the
 * thread that raised it. A test usually calls Started, loads an ad, advances the clock until the
 * expected number of notices has come, then plays the viewer through the recorded closing
 * callback. Time for the network is manual, but its notices arrive from another thread, so the
 * waits and short sleeps use real time.
 */
using System.Collections.Concurrent;
using Wingcrash.Game.Content;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Tests.Ads;

/// <summary>The local house-ad network on a manual clock: its delays, fill, failures, notice thread and order.</summary>
public sealed class LocalAdNetworkTests
{
    private const string Unit = "unit-1";

    /// <summary>
    /// Nothing closes by itself here: the ad stays open until a test invokes Closed, or until
    /// Dismiss answers with WatchedWhenDismissed. Dismissing before anything was shown does
    /// nothing.
    /// </summary>
    private sealed class RecordingScreen : IHouseAdScreen
    {
        public readonly List<HouseAd> Shown = [];
        public Action<bool>? Closed;
        public bool WatchedWhenDismissed;
        public (bool Visible, int X, int Y)? Banner;

        public void Show(HouseAd ad, Action<bool> closed)
        {
            Shown.Add(ad);
            Closed = closed;
        }

        public void Dismiss() => Closed?.Invoke(WatchedWhenDismissed);

        public void SetBanner(string adUnitId, bool visible, int x, int y, uint backgroundArgb) => Banner = (visible, x, y);
    }

    private sealed class Rig : IDisposable
    {
        public readonly ManualAdClock Clock = new();
        public readonly RecordingScreen Screen = new();
        /// <summary>
        /// Notices are added on the network's thread while the test thread reads them, hence a
        /// concurrent queue.
        /// </summary>
        public readonly ConcurrentQueue<(string Notice, int Thread)> Notices = new();
        public volatile bool Reachable = true;
        public readonly LocalAdNetwork Network;

        public Rig(Func<LocalAdFormatSettings, LocalAdFormatSettings>? change = null)
        {
            var s = AdsData.Default.HouseNetwork;
            change ??= f => f;
            // The change applies to interstitials and rewarded videos alike. Banners keep their
            // own settings apart from a fill rate of 1, so that a banner test does not depend on
            // chance.
            Network = new LocalAdNetwork(s with { Interstitial = change(s.Interstitial), Rewarded = change(s.Rewarded), Banner = s.Banner with { FillRate = 1 } }, Clock, Screen, () => Reachable);
            Network.Initialized += () => Add("initialized");
            foreach (var (name, ads) in new[] { ("inter", Network.Interstitials), ("rewarded", Network.RewardedAds) })
            {
                ads.Loaded += (_, _) => Add(name + " loaded");
                ads.LoadFailed += (_, e) => Add(name + " load failed " + e.Code);
                ads.DisplayFailed += (_, e, _) => Add(name + " display failed " + e.Code);
                ads.RevenuePaid += (_, i) => Add(name + (i.Revenue > 0 ? " revenue" : " revenue 0"));
                ads.RewardReceived += (_, _, _) => Add(name + " reward");
                ads.Hidden += (_, _) => Add(name + " hidden");
            }
            Network.Banners.RevenuePaid += (_, i) => Add("banner revenue");
        }

        private void Add(string notice) => Notices.Enqueue((notice, Environment.CurrentManagedThreadId));

        public string[] Seen => [.. Notices.Select(n => n.Notice)];

        /// <summary>Moves the clock and waits (up to 2 s of real time) for the network to have said <paramref name="count"/> things.</summary>
        public void Advance(double seconds, int count)
        {
            // The count is the total since the rig was made, not the number of new notices, and
            // more than that also passes. Tests that need an exact list sleep briefly afterwards
            // and compare Seen. Advancing by 0 moves no time and just waits for notices already on
            // their way.
            Clock.Advance(seconds);
            Assert.True(SpinWait.SpinUntil(() => Notices.Count >= count, 2000), "notices so far: " + string.Join(", ", Seen));
        }

        public void Started()
        {
            Network.SetSdkKey("key");
            Network.Initialize();
            // Leaves one notice, "initialized", in the queue; later totals include it, so a first
            // load brings the count to 2.
            Advance(AdsData.Default.HouseNetwork.InitializeSeconds, 1);
        }

        public void Dispose() => Network.Dispose();
    }

    [Fact]
    public void It_starts_after_its_delay_only_while_reachable_and_says_so_from_its_own_thread()
    {
        using var rig = new Rig();
        rig.Reachable = false;
        rig.Network.SetSdkKey("key");
        rig.Network.Initialize();
        rig.Clock.Advance(10);
        // Real time for the network's thread to raise a notice wrongly; without it the empty check
        // could pass just because it ran too early.
        Thread.Sleep(50);
        Assert.Empty(rig.Notices);
        Assert.False(rig.Network.IsInitialized);
        rig.Reachable = true;
        rig.Advance(AdsData.Default.HouseNetwork.InitializeSeconds, 1);
        Assert.True(rig.Network.IsInitialized);
        var (notice, thread) = Assert.Single(rig.Notices);
        Assert.Equal("initialized", notice);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Theory]
    [InlineData(1.0, true, true, "inter loaded")]
    [InlineData(0.0, true, true, "inter load failed 204")]
    [InlineData(1.0, false, true, "inter load failed -1009")]
    [InlineData(1.0, true, false, "inter load failed -1")]
    public void A_load_fills_or_fails_by_fill_rate_network_and_start(double fill, bool reachable, bool started, string notice)
    {
        using var rig = new Rig(f => f with { FillRate = fill });
        if (started)
            rig.Started();
        // Either 1 or 0, depending on whether the network was started, so the expected notice is
        // compared with what follows it.
        var before = rig.Notices.Count;
        rig.Reachable = reachable;
        rig.Network.Interstitials.Load(Unit);
        // A second request while the first is pending must not produce a second notice; the sleep
        // below gives a stray one time to show up.
        rig.Network.Interstitials.Load(Unit);
        rig.Advance(AdsData.Default.HouseNetwork.Interstitial.LoadSeconds, before + 1);
        Thread.Sleep(30);
        Assert.Equal([notice], rig.Seen.Skip(before));
        Assert.Equal(notice.EndsWith("loaded", StringComparison.Ordinal), rig.Network.Interstitials.IsReady(Unit));
    }

    [Theory]
    [InlineData("rewarded", true, new[] { "rewarded revenue", "rewarded reward", "rewarded hidden" })]
    [InlineData("rewarded", false, new[] { "rewarded revenue", "rewarded hidden" })]
    [InlineData("inter", true, new[] { "inter revenue", "inter hidden" })]
    public void A_shown_ad_pays_its_impression_and_a_rewarded_one_pays_only_when_watched_to_the_end(string format, bool watched, string[] notices)
    {
        using var rig = new Rig();
        rig.Started();
        var ads = format == "inter" ? rig.Network.Interstitials : rig.Network.RewardedAds;
        ads.Load(Unit);
        rig.Advance(10, 2);
        var before = rig.Notices.Count;
        ads.Show(Unit);
        var card = Assert.Single(rig.Screen.Shown);
        Assert.Equal(format == "inter" ? AdFormat.Interstitial : AdFormat.Rewarded, card.Format);
        // Showing uses the ad up at once, before the viewer has closed it.
        Assert.False(ads.IsReady(Unit));
        rig.Screen.Closed!(watched);
        // For a rewarded video watched to the end this waits for 2 + 3 = 5 notices. Their order is
        // checked too: revenue, then the reward, then hidden.
        rig.Advance(0, before + notices.Length);
        Thread.Sleep(30);
        Assert.Equal(notices, rig.Seen.Skip(before));
    }

    [Fact]
    public void A_failed_display_uses_up_the_ad_and_puts_nothing_on_screen()
    {
        using var rig = new Rig(f => f with { DisplayFailureRate = 1 });
        rig.Started();
        rig.Network.RewardedAds.Load(Unit);
        rig.Advance(10, 2);
        rig.Network.RewardedAds.Show(Unit);
        // The third notice, after "initialized" and "rewarded loaded", is the failure.
        rig.Advance(0, 3);
        Assert.Equal("rewarded display failed -4205", rig.Seen[^1]);
        Assert.Empty(rig.Screen.Shown);
        Assert.False(rig.Network.RewardedAds.IsReady(Unit));
    }

    [Fact]
    public void Quitting_with_a_watched_video_on_screen_raises_its_notices_before_returning_on_the_quitting_thread()
    {
        using var rig = new Rig();
        rig.Started();
        rig.Network.RewardedAds.Load(Unit);
        rig.Advance(10, 2);
        rig.Network.RewardedAds.Show(Unit);
        // Waits for the revenue notice first, so that the last two in the queue can only be those
        // raised by quitting.
        rig.Advance(0, 3);
        rig.Screen.WatchedWhenDismissed = true;
        rig.Network.NotifyApplicationQuit();
        var last = rig.Notices.TakeLast(2).ToArray();
        Assert.Equal(["rewarded reward", "rewarded hidden"], last.Select(n => n.Notice));
        // Notices otherwise come from the network's own thread. While quitting they are raised on
        // the caller's, so they are already queued when the call returns and no wait is needed.
        Assert.All(last, n => Assert.Equal(Environment.CurrentManagedThreadId, n.Thread));
    }

    [Fact]
    public void A_banner_shows_as_a_strip_and_pays_while_it_is_up()
    {
        using var rig = new Rig();
        rig.Started();
        rig.Network.Banners.Create(Unit, 640, 0);
        rig.Network.Banners.Show(Unit);
        Assert.Equal((true, 640, 0), rig.Screen.Banner);
        var settings = AdsData.Default.HouseNetwork;
        // The first payment comes without any clock time passing; with "initialized" it makes two
        // notices.
        rig.Advance(0, 2);
        rig.Network.Banners.Hide(Unit);
        Assert.Equal((false, 640, 0), rig.Screen.Banner);
        // Three refresh intervals go by with the banner hidden, and the count of payments must
        // stay at one.
        rig.Clock.Advance(settings.BannerRefreshSeconds * 3);
        Thread.Sleep(50);
        Assert.Equal(1, rig.Seen.Count(n => n == "banner revenue"));
    }
}
