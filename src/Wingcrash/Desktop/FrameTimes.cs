/*
 * Collects timings and counters per frame and condenses them into one line of text. For each frame
 * BeginFrame comes first, Mark closes each part as it ends, and Add closes the frame; Summary
 * reads the totals afterwards. Warm-up frames are timed but kept out of the results.
 */
using System.Diagnostics;
using System.Globalization;

namespace Wingcrash.Desktop;

/// <summary>
/// Per-frame wall times for --bench, summarised as percentiles, with the main thread's mean time in
/// each part of the frame (the rasterizer's own threads show up as waiting in "present").
/// </summary>
internal sealed class FrameTimes(int capacity, int warmupFrames)
{
    private static readonly string[] PhaseNames = ["update", "scene", "ui", "present"];
    private readonly List<double> millis = new(capacity);
    /// <summary>
    /// Stopwatch ticks summed over the measured frames, while framePhases holds the current frame
    /// alone.
    /// </summary>
    private readonly long[] phaseTicks = new long[PhaseNames.Length];
    private readonly long[] framePhases = new long[PhaseNames.Length];
    private long drawCalls;
    private int maxDrawCalls;
    private long vertices;
    private long particles;
    private long phaseStart;

    /// <summary>
    /// These constants index PhaseNames and both tick arrays, so their values must follow the order
    /// of the names.
    /// </summary>
    public const int Update = 0;
    public const int Scene = 1;
    public const int Ui = 2;
    public const int Present = 3;

    public void BeginFrame(long timestamp)
    {
        phaseStart = timestamp;
        Array.Clear(framePhases);
    }

    /// <summary>Ends the part of the frame that ran since the last mark.</summary>
    public void Mark(int phase)
    {
        var now = Stopwatch.GetTimestamp();
        // Adds rather than assigns, so a part marked twice in a frame gets the sum of both
        // stretches.
        framePhases[phase] += now - phaseStart;
        phaseStart = now;
    }

    public void Add(long startTimestamp, int calls, int drawnVertices, int drawnParticles)
    {
        millis.Add(Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds);
        // Tested after the time is stored: with 10 warm-up frames the 11th is the first to reach
        // the totals, matching the Skip(10) in Summary.
        if (millis.Count <= warmupFrames)
            return;
        for (var i = 0; i < phaseTicks.Length; i++)
            phaseTicks[i] += framePhases[i];
        drawCalls += calls;
        vertices += drawnVertices;
        particles += drawnParticles;
        maxDrawCalls = Math.Max(maxDrawCalls, calls);
    }

    public string Summary(int staticChunks)
    {
        var sorted = millis.Skip(warmupFrames).Order().ToArray();
        if (sorted.Length == 0)
            return "bench: no frames measured";
        // Nearest rank: for 5 frames p50 gives ceil(2.5) - 1 = 2, the middle one, and p99 gives
        // ceil(4.95) - 1 = 4, the last. q must be above 0, or the index becomes -1.
        double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        double Mean(long total) => (double)total / sorted.Length;
        var phases = string.Join(", ", PhaseNames.Select((name, i) =>
            string.Create(CultureInfo.InvariantCulture, $"{name} {Mean(phaseTicks[i]) * 1000.0 / Stopwatch.Frequency:F2}")));
        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: {sorted.Length} frames (first {warmupFrames} skipped as warm-up), frame time ms p50 {P(0.5):F2} p95 {P(0.95):F2} p99 {P(0.99):F2} max {sorted[^1]:F2}; " +
            $"mean ms {phases}; draw calls per frame mean {Mean(drawCalls):F1} max {maxDrawCalls}; vertices per frame mean {Mean(vertices):F0}; " +
            $"particles {Mean(particles):F0}; static chunks {staticChunks}; peak working set {peakMb:F0} MB");
    }
}
