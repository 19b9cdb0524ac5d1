namespace Wingcrash.Platform.Analytics;

/// <summary>
/// The desktop's analytics service: every event becomes one JSON line in <c>analytics.jsonl</c> in the
/// data folder, written by <see cref="EventFileWriter"/> off the caller's thread. The dependency check
/// runs on a worker thread and reports the service usable once the data folder takes a file.
/// </summary>
public sealed class LocalAnalyticsSdk : IAnalyticsSdk, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly EventFileWriter writer;
    private readonly TimeProvider clock;
    private readonly Lock order = new();

    public LocalAnalyticsSdk(string dataDir, long maxBytes = EventFileWriter.DefaultMaxBytes, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        DataDir = dataDir;
        this.clock = clock ?? TimeProvider.System;
        writer = new EventFileWriter(Path.Combine(dataDir, FileName), maxBytes);
    }

    public string DataDir { get; }

    public string FilePath => writer.Path;

    public EventFileWriter Writer => writer;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(CheckStorage);

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var copied = parameters.Length == 0 ? [] : parameters.ToArray();
        // Stamped and queued in one step: events come from the main thread and from the ad network's, and
        // the file must list them in the order of their times.
        lock (order)
            writer.Enqueue(new AnalyticsEvent(name, copied, clock.GetUtcNow()));
    }

    /// <summary>Writes every queued event and closes the file (on quit).</summary>
    public void Dispose() => writer.Dispose();

    private DependencyStatus CheckStorage()
    {
        try
        {
            // "Fix" what can be fixed: a missing folder is made.
            Directory.CreateDirectory(DataDir);
            var probe = Path.Combine(DataDir, $".analytics-check-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailableStorage;
        }
    }
}
