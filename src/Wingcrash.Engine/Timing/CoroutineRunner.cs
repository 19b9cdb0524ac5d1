/*
 * Resumes ready coroutines in the order added, stops one that throws, then drops finished ones
 * here and in their owner's list.
 */
namespace Wingcrash.Engine.Timing;

/// <summary>Steps every live frame routine once per frame, after Update.</summary>
internal sealed class CoroutineRunner
{
    private readonly List<Coroutine> active = [];

    public int Count => active.Count;

    public void Add(Coroutine c) => active.Add(c);

    public void Run(TimeState time, Action<Coroutine, Exception> onError)
    {
        // Count is fixed first, so a coroutine added during this pass waits for the next Run.
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var c = active[i];
            if (c.IsDone || !c.IsReady(time))
                continue;
            try
            {
                c.Advance(time);
            }
            catch (Exception e)
            {
                c.Stop();
                onError(c, e);
            }
        }
        // Removed only after the loop, so its indices stay valid.
        active.RemoveAll(static c =>
        {
            if (c.IsDone)
                c.Owner.routines?.Remove(c);
            return c.IsDone;
        });
    }
}
