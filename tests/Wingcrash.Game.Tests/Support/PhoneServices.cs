using Wingcrash.Game.Ads;
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Scenes;
using Wingcrash.Game.Services;
using Wingcrash.Platform.Ads;
using Wingcrash.Platform.Analytics;

namespace Wingcrash.Game.Tests.Support;

/// <summary>
/// Places the run's ad manager in a running game, on the scripted ad network, started and (unless told
/// otherwise) with a rewarded video loaded, and waits until the scene's analytics can send. Tests reach
/// the ads only through here.
/// </summary>
internal sealed class PhoneServices
{
    private readonly GameFixture game;

    public PhoneServices(GameFixture game, bool videoReady = true)
    {
        this.game = game;
        game.World.Device.NetworkReachable = true;
        game.World.Build(() =>
        {
            AdsBuilder.Ensure(game.World, Sdk, AdsData.Default);
            return Sdk;
        });
        // The manager starts the network a second after its start; the network answers at once.
        game.Seconds(1.1f);
        Sdk.CompleteInitialization();
        game.Host.Frame();
        var ads = Ads;
        // The manager's own start waits 7 s before the rewarded side; a test needs it now.
        ads.InitializeRewardedAds();
        if (videoReady)
            Sdk.RewardedAds.Fill();
        game.Host.RunUntil(() => AnalyticsManager.Instance is { isAnalyticsInitialized: true }, 5f);
    }

    public ScriptedAdSdk Sdk { get; } = new();

    private static AdManager Ads => AdManager.Instance ?? throw new InvalidOperationException("the game placed no ad manager");

    /// <summary>Rewarded videos the game has asked the ad manager to show.</summary>
    public int VideosAsked => Ads.VideoRequests;

    /// <summary>Interstitial show points the game has reached.</summary>
    public int ShowPoints => Ads.ShowPointsReached;

    /// <summary>The analytics events sent so far, in order.</summary>
    public IReadOnlyList<string> Events => ((RecordingAnalyticsSdk)PlatformServices.Of(game.World).Analytics).Names;

    /// <summary>The player closes the video on screen before its end: no reward.</summary>
    public void VideoClosedEarly()
    {
        Assert.True(Sdk.RewardedAds.Showing, "no rewarded video on screen");
        Sdk.RewardedAds.Close();
        game.Host.Frame();
    }

    /// <summary>The video on screen plays to its end and closes; the ad manager pays its subscribers in the next frame.</summary>
    public void VideoPays()
    {
        Assert.True(Sdk.RewardedAds.Showing, "no rewarded video on screen");
        Sdk.RewardedAds.Earn();
        Sdk.RewardedAds.Close();
        game.Host.Frame();
    }
}
