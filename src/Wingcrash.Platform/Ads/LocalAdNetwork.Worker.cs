using System.Diagnostics.CodeAnalysis;

namespace Wingcrash.Platform.Ads;

public sealed partial class LocalAdNetwork
{
    // The clock may be a frame clock that no one can wait on, so the worker looks at it this often.
    private const int PollMilliseconds = 5;
    // A monitor, not a Lock: the worker waits on it with a timeout.
    private readonly object gate = new();
    private readonly PriorityQueue<Action, (double Due, long Order)> timeline = new();
    private readonly Thread worker;
    private long order;
    private bool stopping;
    private bool running;

    /// <summary>Runs <paramref name="work"/> on the worker thread once the clock has moved on by <paramref name="delay"/> seconds.</summary>
    internal void Schedule(double delay, Action work)
    {
        lock (gate)
        {
            timeline.Enqueue(work, (Now + Math.Max(0, delay), order++));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Stops the worker; pending work is dropped.</summary>
    public void Dispose() => StopWorker();

    public void NotifyApplicationQuit()
    {
        StopWorker();
        Screen.Dismiss();
        // The worker is gone: what is due now (the closed ad's notices) runs here, in order.
        while (TryTakeDue(out var work))
            Run(work);
    }

    private void StopWorker()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        if (Thread.CurrentThread != worker && worker.IsAlive)
            worker.Join(TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// Wakes the worker and returns once it has run everything due by the clock (false when
    /// <paramref name="timeout"/> ran out first). A host that calls it after moving the clock gets every
    /// notice of that moment in the same frame, however busy the machine is.
    /// </summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (!stopping && (running || HasDue()))
            {
                Monitor.PulseAll(gate);
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                    return false;
                Monitor.Wait(gate, (int)Math.Min(left, PollMilliseconds));
            }
            return true;
        }
    }

    private void Work()
    {
        while (true)
        {
            Action? work = null;
            lock (gate)
            {
                while (!stopping && !TryTakeDue(out work))
                    Monitor.Wait(gate, PollMilliseconds);
                if (stopping)
                    return;
                running = true;
            }
            Run(work!);
            lock (gate)
            {
                running = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    private bool HasDue() => timeline.TryPeek(out _, out var key) && key.Due <= Now;

    private bool TryTakeDue([NotNullWhen(true)] out Action? work)
    {
        lock (gate)
        {
            if (timeline.TryPeek(out work, out var key) && key.Due <= Now)
                return timeline.TryDequeue(out work, out _);
            work = null;
            return false;
        }
    }

    private void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            // A faulty handler must not end the network's thread (nor the process with it).
            Report("House ads: a notice handler failed: " + e.Message);
        }
    }
}
