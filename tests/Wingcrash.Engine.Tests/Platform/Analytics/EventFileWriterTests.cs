/*
 * Checks how analytics events reach a JSON-lines file. Some tests log through LocalAnalyticsSdk,
 * others queue events directly on an EventFileWriter, and each works in its own TestFolder. Events
 * are queued first and written later, so a test disposes the SDK or writer before it reads the
 * file back. Covered are the line format, ordering across threads, rotation, recovery from a torn
 * line, logging after close and the storage check.
 */
using System.Text.Json;
using Wingcrash.Engine.Tests.Storage;
using Wingcrash.Platform.Analytics;

namespace Wingcrash.Engine.Tests.Platform.Analytics;

public sealed class EventFileWriterTests
{
    /// <summary>
    /// Parses each line by itself, so an event spread over two lines or cut short throws and fails
    /// the test.
    /// </summary>
    private static JsonElement[] ReadLines(string path) =>
        [.. File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement)];

    [Fact]
    public void Plain_and_parameter_events_are_one_json_line_each_in_order()
    {
        using var dir = new TestFolder();
        var sdk = new LocalAnalyticsSdk(dir.Path);
        sdk.LogEvent("C_Level_1_Start");
        sdk.LogEvent("ad_impression", new AnalyticsParameter("ad_format", "REWARDED"), new AnalyticsParameter("value", 0.012),
            new AnalyticsParameter("bad", double.NaN));
        sdk.LogEvent("quote\"and\nnewline");
        sdk.Dispose();

        var lines = ReadLines(sdk.FilePath);
        // The last name contains a real newline, so there are three lines only if it is escaped in
        // the JSON.
        Assert.Equal(["C_Level_1_Start", "ad_impression", "quote\"and\nnewline"], lines.Select(l => l.GetProperty("event").GetString()));
        // An event without parameters leaves the property out altogether instead of writing an
        // empty object.
        Assert.False(lines[0].TryGetProperty("params", out _));
        var p = lines[1].GetProperty("params");
        Assert.Equal("REWARDED", p.GetProperty("ad_format").GetString());
        Assert.Equal(0.012, p.GetProperty("value").GetDouble());
        // JSON has no number for NaN, so the parameter keeps its name and gets null as its value.
        Assert.Equal(JsonValueKind.Null, p.GetProperty("bad").ValueKind);
        Assert.True(lines[0].GetProperty("time").TryGetDateTime(out _));
    }

    [Fact]
    public void Events_logged_from_two_threads_are_written_in_the_order_of_their_times()
    {
        // The game logs on the main thread and the ad network on its own; a clock that yields after each
        // reading widens the gap between stamping an event and queueing it.
        using var dir = new TestFolder();
        var sdk = new LocalAnalyticsSdk(dir.Path, clock: new YieldingClock());
        var threads = Enumerable.Range(0, 2).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 400; i++)
                sdk.LogEvent($"thread{t}");
        })).ToList();
        threads.ForEach(t => t.Start());
        // Both threads must finish before Dispose, because events that arrive after closing are
        // dropped and the count of 800 would fall short.
        threads.ForEach(t => t.Join());
        sdk.Dispose();

        var times = ReadLines(sdk.FilePath).Select(l => l.GetProperty("time").GetDateTimeOffset()).ToList();
        Assert.Equal(800, times.Count);
        Assert.True(times.Zip(times.Skip(1)).All(p => p.First <= p.Second), "an event is written before an earlier one");
    }

    private sealed class YieldingClock : TimeProvider
    {
        private long ticks = DateTimeOffset.UnixEpoch.Ticks;

        /// <summary>
        /// Each reading moves the clock on by one millisecond in a single atomic step, so two
        /// threads cannot get the same time and every event has a definite place in the order.
        /// </summary>
        public override DateTimeOffset GetUtcNow()
        {
            var now = new DateTimeOffset(Interlocked.Add(ref ticks, TimeSpan.TicksPerMillisecond), TimeSpan.Zero);
            Thread.Yield();
            return now;
        }
    }

    [Fact]
    public void A_full_file_rotates_to_one_older_file_and_no_line_is_split()
    {
        using var dir = new TestFolder();
        var path = dir.File("analytics.jsonl");
        // 200 events take more room than two files of 2048 bytes, so the oldest ones have to be
        // discarded.
        var writer = new EventFileWriter(path, maxBytes: 2048);
        for (var i = 0; i < 200; i++)
            writer.Enqueue(new AnalyticsEvent("event_" + i, [], DateTimeOffset.UnixEpoch));
        writer.Dispose();

        // "analytics.1.jsonl" sorts before "analytics.jsonl", and the reversal puts the current
        // file first. Comparing the whole listing also proves that no third file is left.
        Assert.Equal([Path.GetFileName(path), "analytics.1.jsonl"], Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order().Reverse());
        Assert.True(new FileInfo(path).Length <= 2048);
        Assert.True(new FileInfo(writer.OlderPath).Length <= 2048);
        // The newest events survive, contiguous across the two files, ending with the last one.
        var names = ReadLines(writer.OlderPath).Concat(ReadLines(path)).Select(l => l.GetProperty("event").GetString()).ToList();
        // How many events survive depends on the length of a line, so the first number is read
        // from the older file. If it were 150, the names would have to run from event_150 to
        // event_199 without a gap.
        var first = int.Parse(names[0]!["event_".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Enumerable.Range(first, 200 - first).Select(i => "event_" + i), names);
    }

    [Fact]
    public void A_torn_last_line_from_a_kill_is_ended_before_new_events()
    {
        using var dir = new TestFolder();
        var path = dir.File("analytics.jsonl");
        File.WriteAllText(path, "{\"time\":\"2026-01-01T00:00:00Z\",\"event\":\"whole\"}\n{\"time\":\"2026-01-01T00:00:01Z\",\"ev");
        var writer = new EventFileWriter(path);
        writer.Enqueue(new AnalyticsEvent("after", [], DateTimeOffset.UnixEpoch));
        writer.Dispose();

        var lines = File.ReadAllLines(path);
        // The torn piece stays behind as a line of its own, between "whole" and "after"; it is not
        // valid JSON, so only its neighbours are parsed.
        Assert.Equal(3, lines.Length);
        Assert.Equal("whole", JsonDocument.Parse(lines[0]).RootElement.GetProperty("event").GetString());
        Assert.Equal("after", JsonDocument.Parse(lines[2]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void Events_after_close_are_dropped_and_counted_not_thrown()
    {
        using var dir = new TestFolder();
        var writer = new EventFileWriter(dir.File("analytics.jsonl"));
        writer.Close(TimeSpan.FromSeconds(5));
        Assert.False(writer.Enqueue(new AnalyticsEvent("late", [], DateTimeOffset.UnixEpoch)));
        Assert.Equal(1, writer.Dropped);
        // Disposing after an explicit Close must work as well.
        writer.Dispose();
    }

    [Fact]
    public async Task The_dependency_check_makes_a_missing_folder_and_fails_on_an_unwritable_one()
    {
        using var dir = new TestFolder();
        using var ok = new LocalAnalyticsSdk(dir.File("made-by-the-check"));
        Assert.Equal(DependencyStatus.Available, await ok.CheckAndFixDependenciesAsync());
        Assert.True(Directory.Exists(dir.File("made-by-the-check")));

        // A file where the folder should be: nothing can be made there.
        var blocked = dir.File("blocked");
        File.WriteAllText(blocked, "");
        // The path runs through an ordinary file, so creating the folder fails whatever rights the
        // test user has.
        using var bad = new LocalAnalyticsSdk(Path.Combine(blocked, "data"));
        Assert.Equal(DependencyStatus.UnavailableStorage, await bad.CheckAndFixDependenciesAsync());
    }
}
