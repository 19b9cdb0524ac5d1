using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Platform.Ads;
using Wingcrash.Platform.Analytics;

namespace Wingcrash.Game.Tests.Ads;

/// <summary>The real game scene with the scripted ad network, so a test decides when each notice arrives.</summary>
internal sealed class AdGame
{
    public AdGame(Action<ISettingsStore>? seed = null, bool online = true, Func<World, IAdMediationSdk>? network = null)
    {
        Game = new GameFixture(seed: seed ?? GameFixture.Returning(9, 9, showMainMenu: 1), ads: network ?? (_ => Sdk));
        Game.World.Device.NetworkReachable = online;
        Analytics = new GameObject("Analytics").AddComponent<AnalyticsManager>();
        Game.OpenGameScene();
    }

    public ScriptedAdSdk Sdk { get; } = new();

    public GameFixture Game { get; }

    public AnalyticsManager Analytics { get; }

    public AdManager Ads => AdManager.Instance!;

    public World World => Game.World;

    /// <summary>The network answers the start 1 s in and fills an interstitial; the rewarded side starts 7 s later and fills too.</summary>
    public AdGame Ready(bool rewarded = true)
    {
        Game.Seconds(1.1f);
        Sdk.CompleteInitialization();
        Frame();
        Sdk.Interstitials.Fill();
        if (rewarded)
        {
            Game.Seconds(7.1f);
            Sdk.RewardedAds.Fill();
        }
        return this;
    }

    public void Frame() => Game.Host.Frame();

    /// <summary>The video on screen runs to its end and closes; the notices reach the game in the next frame.</summary>
    public void Watch(bool toTheEnd = true)
    {
        Assert.True(Sdk.RewardedAds.Showing, "no rewarded video on screen");
        if (toTheEnd)
            Sdk.RewardedAds.Earn();
        Sdk.RewardedAds.Close();
        Frame();
    }

    /// <summary>What reached the analytics service (the scene's stand-in records it).</summary>
    public RecordingAnalyticsSdk Sent => (RecordingAnalyticsSdk)PlatformServices.Of(World).Analytics;

    public int ClosedReports(int level) =>
        Sent.Names.Count(e => e == "RV_Level_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_Unlock_Closed");
}
