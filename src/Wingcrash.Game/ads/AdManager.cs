using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Ads;

/// <summary>
/// The one way the game uses the ad network: it starts the network once it is reachable, keeps an
/// interstitial and a rewarded video loaded, paces interstitials at the show points with a cooldown
/// and an in-play timer, and hands each earned reward to the function that asked for it.
/// It lives for the whole run. The network's notices arrive on its own thread; every one is handed to
/// the main-thread queue before it touches the game.
/// </summary>
public sealed partial class AdManager : Behaviour
{

    /// <summary>The manager of the current world's run, or null when that world has none.</summary>
    public static AdManager? Instance =>
        World.HasCurrent && WorldSlot<AdManager>.Of(World.Current).Value is { } a && a.IsAlive() ? a : null;

    public bool isAdManagerInit;
    public bool showInterstitial = true;
    public bool startTimerForAd;
    public bool showInterruptiveAd;
    public float maxTimeForInteruptiveAd = 150f;
    public float currentTimeForInteruptiveAd;
    public int timeForRVAd = 10;
    public int timeForIntersitalAd = 10;
    public float MaxTimeForAd = 60f;
    private float currentTimeForAd;
    private bool isInternetCheckingStart;
    private World? world;
    private int mainThreadId;
    private bool quitting;
    private Platform.Analytics.IAnalyticsSdk? analytics;

    /// <summary>The network this manager shows ads through (scene data, set when the manager is built).</summary>
    public IAdMediationSdk? Sdk { get; set; }

    protected override void Awake()
    {
        WorldSlot<AdManager>.Of(GameObject.World).Value = this;
        DontDestroyOnLoad(GameObject);
        world = GameObject.World;
        analytics = Services.PlatformServices.Of(world).Analytics;
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    protected override void Start()
    {
        // Without a network (a test's bare manager) there is nothing to start or reload.
        if (Sdk is null)
            return;
        if (CheckInternetConnection())
        {
            Invoke(nameof(InitializeAds), 1f);
        }
        else
        {
            Engine.Diagnostics.Log.Error("Error. Check internet connection!");
            isAdManagerInit = false;
            StartCoroutine(WaitForInternetConnection());
        }
        currentTimeForInteruptiveAd = 0f;
        LoadRewardedAdAfterTime();
        LoadInterstitalAdAfterTime();
    }

    protected override void Update()
    {
        DeliverEarnedReward();
        var step = Time.DeltaTime;
        if (startTimerForAd && !showInterstitial)
        {
            if (currentTimeForAd < MaxTimeForAd)
            {
                currentTimeForAd += step;
            }
            else
            {
                showInterstitial = true;
                currentTimeForAd = 0f;
            }
        }
        if (Core.GameManager.Instance is { isGamePlayCanvasActive: true } && startTimerForAd && !showInterruptiveAd)
        {
            if (currentTimeForInteruptiveAd < maxTimeForInteruptiveAd)
            {
                currentTimeForInteruptiveAd += step;
            }
            else
            {
                showInterstitial = true;
                showInterruptiveAd = true;
                StartCoroutine(AdTimer());
            }
        }
    }

    /// <summary>
    /// The window is closing: the ad on screen closes now and what it earned is paid before the store is
    /// saved, so a video watched to its end is never lost with the window.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        quitting = true;
        Sdk?.NotifyApplicationQuit();
        DeliverEarnedReward();
    }

    protected override void OnDestroy()
    {
        var slot = WorldSlot<AdManager>.Of(GameObject.World);
        if (slot.Value == this)
            slot.Value = null;
    }

    /// <summary>True when the device reports any network reachability.</summary>
    public bool CheckInternetConnection() => world?.Device.NetworkReachable ?? false;

    /// <summary>
    /// Runs a notice's game work on the main thread in the next frame. While the application quits the
    /// frame loop is over, so notices the network raises on the main thread then run at once.
    /// </summary>
    private void Post(Action work)
    {
        if (quitting && Environment.CurrentManagedThreadId == mainThreadId)
            work();
        else
            world?.MainThread.Enqueue(work);
    }
}
