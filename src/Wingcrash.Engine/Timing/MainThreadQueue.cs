using System.Collections.Concurrent;

namespace Wingcrash.Engine.Timing;

/// <summary>Actions posted from any thread, run on the main thread once per frame before Update.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Thread-safe.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    public int Count => queue.Count;

    /// <summary>Runs the actions queued before this call; ones posted meanwhile wait for the next frame.</summary>
    internal void Drain(Action<Exception> onError)
    {
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var a); i++)
        {
            try
            {
                a();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
