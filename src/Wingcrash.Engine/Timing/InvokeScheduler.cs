namespace Wingcrash.Engine.Timing;

/// <summary>
/// Delayed calls in scaled time, kept in a min-heap by due time (ties run in the order scheduled),
/// so a frame costs O(due · log pending) and never scans the whole queue.
/// </summary>
internal sealed class InvokeScheduler
{
    private readonly PriorityQueue<InvokeEntry, (double Due, long Seq)> queue = new();
    private long seq;

    public int PendingCount => queue.Count;

    public void Schedule(InvokeEntry entry) => queue.Enqueue(entry, (entry.Due, seq++));

    /// <summary>Runs every entry due at <paramref name="now"/>; repeating entries go back in the queue.</summary>
    public void RunDue(double now, Action<InvokeEntry, Exception> onError)
    {
        while (queue.TryPeek(out var entry, out var key) && key.Due <= now)
        {
            queue.Dequeue();
            if (entry.Cancelled)
                continue;
            if (entry.RepeatRate > 0f)
            {
                entry.Due += entry.RepeatRate;
                Schedule(entry);
            }
            else
            {
                entry.Owner?.invokes?.Remove(entry);
            }
            try
            {
                entry.Action();
            }
            catch (Exception e)
            {
                onError(entry, e);
            }
        }
    }
}
