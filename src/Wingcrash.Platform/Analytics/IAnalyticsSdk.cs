namespace Wingcrash.Platform.Analytics;

/// <summary>The analytics service the game reports play events to.</summary>
public interface IAnalyticsSdk
{
    /// <summary>
    /// Checks (and where it can, fixes) what the service needs before it can be used. Completes on any
    /// thread; the caller moves the answer to its own thread.
    /// </summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Records an event with no parameters. Never blocks: the event is written off the calling thread.</summary>
    void LogEvent(string name);

    /// <summary>Records an event with named string or number parameters. Never blocks.</summary>
    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);
}
