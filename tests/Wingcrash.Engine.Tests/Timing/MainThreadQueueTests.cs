/*
 * Pins down the contract of World.MainThread, a queue that other threads may post to and that each
 * host frame drains. Posted actions wait for the next frame, run on the thread that steps the
 * host, and actions posted during a drain wait one frame more. The last two tests cover a throwing
 * action, whose exception either leaves Frame or goes to ErrorSink, depending on
 * RethrowExceptions.
 */
using Wingcrash.Engine.Hosting;

namespace Wingcrash.Engine.Tests.Timing;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void Actions_posted_from_other_threads_run_in_the_next_frame_on_the_stepping_thread()
    {
        var host = new HeadlessHost();
        // A plain list is enough: posters only enqueue, and the appends happen while this thread
        // runs the frame.
        var ranOn = new List<int>();
        var posters = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 25; i++)
                host.World.MainThread.Enqueue(() => ranOn.Add(Environment.CurrentManagedThreadId));
        })).ToList();
        posters.ForEach(t => t.Start());
        // Joining first guarantees that all 4 x 25 = 100 actions are queued before the frame, and
        // that an empty list means none ran early.
        posters.ForEach(t => t.Join());

        Assert.Empty(ranOn);
        host.Frame();

        Assert.Equal(100, ranOn.Count);
        Assert.All(ranOn, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
        Assert.Equal(0, host.World.MainThread.Count);
    }

    [Fact]
    public void An_action_posted_while_draining_waits_for_the_next_frame()
    {
        var host = new HeadlessHost();
        var order = new List<string>();
        host.World.MainThread.Enqueue(() =>
        {
            order.Add("first");
            // Enqueued from inside the drain, so it must not join the frame that is already
            // running.
            host.World.MainThread.Enqueue(() => order.Add("second"));
        });

        host.Frame();
        Assert.Equal(["first"], order);
        host.Frame();
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void A_failing_action_surfaces_when_exceptions_are_rethrown()
    {
        var host = new HeadlessHost();
        host.World.MainThread.Enqueue(() => throw new InvalidOperationException("posted"));
        var e = Assert.Throws<InvalidOperationException>(host.Frame);
        Assert.Equal("posted", e.Message);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run_when_exceptions_are_logged()
    {
        var host = new HeadlessHost();
        var errors = new List<string>();
        // With rethrowing off, the first action's exception becomes one ErrorSink message and the
        // second action still runs.
        host.World.RethrowExceptions = false;
        host.World.ErrorSink = errors.Add;
        var ran = false;
        host.World.MainThread.Enqueue(() => throw new InvalidOperationException("posted"));
        host.World.MainThread.Enqueue(() => ran = true);

        host.Frame();

        Assert.True(ran);
        Assert.Single(errors);
        Assert.Contains("posted", errors[0], StringComparison.Ordinal);
    }
}
