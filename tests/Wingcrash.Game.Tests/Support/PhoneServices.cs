using Wingcrash.Engine.Core;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Services;
using Wingcrash.Platform.Ads;
using Wingcrash.Platform.Analytics;

namespace Wingcrash.Game.Tests.Support;

/// <summary>
/// Places an ad manager in a game for one test (it keeps a process-wide instance, which must not leak
/// into the next test, so disposing takes it away again) and waits until the scene's analytics can send.
/// Tests reach the ads only through here, so the ad side has one place to follow the ad manager.
/// </summary>
internal sealed class PhoneServices : IDisposable
{
    private readonly GameFixture game;
    private readonly GameObject root;
    private readonly ScriptedAdSdk sdk = new();

    public PhoneServices(GameFixture game, bool videoReady = true)
    {
        this.game = game;
        root = game.World.Build(() =>
        {
            var go = new GameObject("AdManager");
            go.AddComponent<AdManager>().Sdk = sdk;
            return go;
        });
        // The network starts at once and, when asked, has a video ready; interstitials never fill, so a
        // show point is only counted and no ad comes between a test and its screens.
        game.Host.Frame();
        sdk.CompleteInitialization();
        game.Host.Frame();
        Ads.InitializeRewardedAds();
        if (videoReady)
            sdk.RewardedAds.Fill();
        game.Host.RunUntil(() => AnalyticsManager.Instance is { isAnalyticsInitialized: true }, 5f);
    }

    private AdManager Ads => root.GetComponent<AdManager>()!;

    /// <summary>Rewarded videos the game has asked the ad manager to show.</summary>
    public int VideosAsked => Ads.VideoRequests;

    /// <summary>Interstitial show points the game has reached.</summary>
    public int ShowPoints => Ads.ShowPointsReached;

    /// <summary>The analytics events sent so far, in order.</summary>
    public IReadOnlyList<string> Events => ((RecordingAnalyticsSdk)PlatformServices.Of(game.World).Analytics).Names;

    /// <summary>The video on screen plays to its end: the ad manager pays its subscribers.</summary>
    public void VideoPays()
    {
        sdk.RewardedAds.Earn();
        sdk.RewardedAds.Close();
        game.Host.Frame();
        game.Host.Frame();
    }

    public void Dispose()
    {
        EngineObject.Destroy(root);
        game.Host.Frame();
    }
}
