using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Platform.Analytics;

namespace Wingcrash.Game.Services;

/// <summary>
/// Gateway of play events to the analytics service. Senders reach it only through <see cref="Instance"/>,
/// set at its first frame, and skip their event while it is empty. Events sent before the service has
/// reported itself usable are dropped, and each one starts another readiness check. Each successful
/// check starts a country detection.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    private IAnalyticsSdk? sdk;
    private MainThreadQueue? mainThread;

    /// <summary>The manager of the current world once it has started; null before and in worlds without one.</summary>
    public static AnalyticsManager? Instance =>
        World.HasCurrent && WorldSlot<AnalyticsManager>.Of(World.Current).Value is { } m && m.IsAlive() ? m : null;

#pragma warning disable IDE1006, CA1051 // the flag's name as the rest of the game knows it
    /// <summary>True once the service has reported its dependencies available. Set on the main thread.</summary>
    public bool isAnalyticsInitialized;
#pragma warning restore IDE1006, CA1051

    private IAnalyticsSdk Sdk => sdk ??= PlatformServices.Of(GameObject.World).Analytics;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        mainThread = GameObject.World.MainThread;
    }

    protected override void Start()
    {
        WorldSlot<AnalyticsManager>.Of(GameObject.World).Value = this;
        Invoke(nameof(InitAnalytics), 2f);
    }

    protected override void OnDestroy()
    {
        var slot = WorldSlot<AnalyticsManager>.Of(GameObject.World);
        if (slot.Value == this)
            slot.Value = null;
    }

    /// <summary>Sends a plain event once the service is usable; before that, drops it and checks readiness again.</summary>
    public void ReportEvent(string eventString)
    {
        if (isAnalyticsInitialized)
            Sdk.LogEvent(eventString);
        else
            InitAnalytics();
    }

    /// <summary>Asks the service to check its dependencies; the answer is handled on the main thread.</summary>
    public void InitAnalytics()
    {
        var queue = mainThread!;
        Sdk.CheckAndFixDependenciesAsync().ContinueWith(
            t => queue.Enqueue(() => OnDependenciesChecked(t)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private void OnDependenciesChecked(Task<DependencyStatus> check)
    {
        if (!this.IsAlive())
            return;
        var status = check.IsCompletedSuccessfully ? check.GetAwaiter().GetResult() : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
            return;
        }
        isAnalyticsInitialized = true;
        ReportTrieData();
    }

    /// <summary>Asks the country detector of the scene, when there is one, for the country.</summary>
    public void ReportTrieData() => Locating.Instance?.GetCountryData();
}
