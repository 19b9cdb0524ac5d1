using System.Diagnostics;
using System.Globalization;

namespace Wingcrash.Desktop;

/// <summary>Per-frame wall times for --bench, summarised as percentiles.</summary>
internal sealed class FrameTimes(int capacity)
{
    private readonly List<double> millis = new(capacity);
    private long drawCalls;
    private int maxDrawCalls;
    private long vertices;
    private long particles;

    public void Add(long startTimestamp, int calls, int drawnVertices, int drawnParticles)
    {
        millis.Add(Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds);
        drawCalls += calls;
        vertices += drawnVertices;
        particles += drawnParticles;
        maxDrawCalls = Math.Max(maxDrawCalls, calls);
    }

    public string Summary(int warmupFrames, int staticChunks)
    {
        var sorted = millis.Skip(warmupFrames).Order().ToArray();
        if (sorted.Length == 0)
            return "bench: no frames measured";
        double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: {sorted.Length} frames (first {warmupFrames} skipped as warm-up), frame time ms p50 {P(0.5):F2} p95 {P(0.95):F2} p99 {P(0.99):F2} max {sorted[^1]:F2}; " +
            $"draw calls per frame mean {(double)drawCalls / millis.Count:F1} max {maxDrawCalls}; vertices per frame mean {vertices / Math.Max(1, millis.Count)}; particles {particles / Math.Max(1, millis.Count)}; static chunks {staticChunks}; peak working set {peakMb:F0} MB");
    }
}
