namespace Wingcrash.Platform.Ads;

/// <summary>
/// A real ad network for a desktop game without a vendor: it serves the game's own house ads. It
/// initializes and loads after the delays of its settings, counted on <see cref="IAdClock"/>, fills and
/// fails by seeded dice, and raises every notice from its own worker thread. While
/// <c>networkReachable</c> answers false it neither initializes nor fills.
/// </summary>
public sealed partial class LocalAdNetwork : IAdMediationSdk, IDisposable
{
    private readonly LocalAdNetworkSettings settings;
    private readonly IAdClock clock;
    private readonly Func<bool> networkReachable;
    private readonly Random dice;
    private volatile bool initialized;
    private bool initializeStarted;
    private string sdkKey = "";

    public LocalAdNetwork(LocalAdNetworkSettings settings, IAdClock clock, IHouseAdScreen screen, Func<bool> networkReachable)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(networkReachable);
        this.settings = settings;
        this.clock = clock;
        this.networkReachable = networkReachable;
        Screen = screen;
        dice = new Random(settings.Seed);
        Interstitials = new LocalFullscreenAds(this, AdFormat.Interstitial, settings.Interstitial);
        RewardedAds = new LocalFullscreenAds(this, AdFormat.Rewarded, settings.Rewarded);
        AppOpenAds = new LocalFullscreenAds(this, AdFormat.AppOpen, settings.AppOpen);
        Banners = new LocalBannerAds(this, settings.Banner, settings.BannerRefreshSeconds);
        worker = new Thread(Work) { IsBackground = true, Name = "House ad network" };
        worker.Start();
    }

    public string PlatformName => "Wingcrash House Ads";

    public event Action? Initialized;

    /// <summary>Lines worth a log entry (never an identifier or the key); raised on any thread.</summary>
    public event Action<string>? Note;

    public bool IsInitialized => initialized;

    public bool AgeRestrictedUser { get; private set; }

    public IFullscreenAds Interstitials { get; }

    public IFullscreenAds RewardedAds { get; }

    public IFullscreenAds AppOpenAds { get; }

    public IBannerAds Banners { get; }

    internal IHouseAdScreen Screen { get; }

    internal bool Reachable => networkReachable();

    internal double Now => clock.Seconds;

    public void SetSdkKey(string sdkKey) => this.sdkKey = sdkKey ?? "";

    public void SetAgeRestrictedUser(bool restricted) => AgeRestrictedUser = restricted;

    public void Initialize()
    {
        lock (gate)
        {
            if (initializeStarted)
                return;
            initializeStarted = true;
        }
        if (sdkKey.Length == 0)
        {
            Note?.Invoke("House ads: no SDK key set, the network stays uninitialized");
            return;
        }
        Schedule(settings.InitializeSeconds, FinishInitialize);
    }

    public void OpenMediationDebugger() =>
        Note?.Invoke($"House ads debugger: fill interstitial {settings.Interstitial.FillRate:0.##}, rewarded {settings.Rewarded.FillRate:0.##}, " +
            $"app-open {settings.AppOpen.FillRate:0.##}, banner {settings.Banner.FillRate:0.##}; reachable {Reachable}");

    private void FinishInitialize()
    {
        // An unreachable network answers nothing; the handshake is tried again after the same delay.
        if (!Reachable)
        {
            Schedule(settings.InitializeSeconds, FinishInitialize);
            return;
        }
        initialized = true;
        Initialized?.Invoke();
    }

    /// <summary>True with probability <paramref name="chance"/> (0 never, 1 always).</summary>
    internal bool Roll(double chance)
    {
        lock (gate)
            return dice.NextDouble() < chance;
    }

    internal double Revenue(LocalAdFormatSettings format)
    {
        lock (gate)
            return Math.Round(format.MinRevenue + (dice.NextDouble() * (format.MaxRevenue - format.MinRevenue)), 6);
    }

    internal void Report(string line) => Note?.Invoke(line);
}
