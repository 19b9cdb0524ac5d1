/*
 * Checks that Log.Capture collects the lines logged while it is open and belongs to the async flow
 * that opened it. Each test opens a capture, logs through the static Log, and compares Lines with
 * the expected text, in which errors carry an "ERROR: " prefix.
 */
using Wingcrash.Engine.Diagnostics;

namespace Wingcrash.Engine.Tests.Diagnostics;

public sealed class LogCaptureTests
{
    [Fact]
    public void A_capture_sees_its_lines_with_errors_marked_and_stops_when_disposed()
    {
        // Declared outside the using block so that Lines can still be read after disposal.
        LogCapture capture;
        using (capture = Log.Capture())
        {
            Log.Info("engine started");
            Log.Error("disk on fire");
        }

        Log.Info("after the capture");

        Assert.Equal(["engine started", "ERROR: disk on fire"], capture.Lines);
    }

    [Fact]
    public void A_line_with_line_breaks_is_logged_as_one_line()
    {
        using var capture = Log.Capture();

        Log.Error("first\nsecond\r\nthird");

        Assert.Equal(["ERROR: first second third"], capture.Lines);
    }

    [Fact]
    public void An_inner_capture_takes_the_lines_until_it_is_disposed()
    {
        using var outer = Log.Capture();
        using (var inner = Log.Capture())
        {
            Log.Info("inner");
            Assert.Equal(["inner"], inner.Lines);
        }

        // Disposing the inner capture must hand logging back to the outer one, which missed
        // "inner" altogether.
        Log.Info("outer");

        Assert.Equal(["outer"], outer.Lines);
    }

    [Fact]
    public async Task Parallel_captures_each_see_only_their_own_flow()
    {
        var captures = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Task.Run(async () =>
        {
            using var capture = Log.Capture();
            for (var j = 0; j < 50; j++)
            {
                Log.Info($"{i}:{j}");
                // Yielding lets the eight flows interleave and change threads, so a capture tied
                // to a thread would mix their lines.
                await Task.Yield();
            }

            // Work the flow starts itself is still its own.
            await Task.Run(() => Log.Info($"{i}:child"));
            return (i, capture.Lines);
        })));

        Assert.All(captures, c =>
        {
            // Fifty lines from the loop and one from the child task make 51.
            Assert.Equal(51, c.Lines.Count);
            Assert.All(c.Lines, line => Assert.StartsWith($"{c.i}:", line, StringComparison.Ordinal));
        });
    }
}
