namespace Wingcrash.Platform.Analytics;

/// <summary>
/// A stand-in analytics service for tests: remembers every event in order. Dependency checks answer
/// <see cref="Status"/> at once, or, while <see cref="HoldChecks"/> is set, stay pending until
/// <see cref="CompleteChecks"/> answers them from another thread, as the real service may.
/// </summary>
public sealed class RecordingAnalyticsSdk : IAnalyticsSdk
{
    private readonly Lock gate = new();
    private readonly List<AnalyticsEvent> events = [];
    private readonly List<TaskCompletionSource<DependencyStatus>> pending = [];

    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public bool HoldChecks { get; set; }

    /// <summary>Dependency checks asked for so far.</summary>
    public int Checks { get; private set; }

    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (gate)
                return [.. events];
        }
    }

    /// <summary>The names of the events so far, in order.</summary>
    public IReadOnlyList<string> Names => [.. Events.Select(e => e.Name)];

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Checks++;
        if (!HoldChecks)
            return Task.FromResult(Status);
        var tcs = new TaskCompletionSource<DependencyStatus>();
        lock (gate)
            pending.Add(tcs);
        return tcs.Task;
    }

    /// <summary>Answers every pending check with <paramref name="status"/> on a thread of its own; returns when they are answered.</summary>
    public void CompleteChecks(DependencyStatus status)
    {
        TaskCompletionSource<DependencyStatus>[] now;
        lock (gate)
        {
            now = [.. pending];
            pending.Clear();
        }
        var worker = new Thread(() =>
        {
            foreach (var t in now)
                t.SetResult(status);
        });
        worker.Start();
        worker.Join();
    }

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var e = new AnalyticsEvent(name, parameters.ToArray(), DateTimeOffset.UtcNow);
        lock (gate)
            events.Add(e);
    }

    public void Clear()
    {
        lock (gate)
            events.Clear();
    }
}
