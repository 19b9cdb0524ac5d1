using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Tweening;

/// <summary>
/// Advances every playing tween once per frame, after all LateUpdates. A tween scheduled during a
/// frame joins at the next frame's start, so its first step is a whole frame. No allocation per frame.
/// </summary>
public sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> active = [];
    private readonly List<Tween> joining = [];

    /// <summary>The world's tween system, added on first use. Hosts add it up front so it never joins mid-frame.</summary>
    public static TweenSystem For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<TweenSystem>() ?? world.AddSystem(new TweenSystem());
    }

    public int PlayingCount => active.Count + joining.Count;

    internal void Schedule(Tween tween)
    {
        tween.scheduled = true;
        joining.Add(tween);
    }

    /// <summary>Cancels every tween that belongs to <paramref name="owner"/>.</summary>
    public void CancelAll(EngineObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        foreach (var t in active)
            if (ReferenceEquals(t.Owner, owner))
                t.Cancel();
        foreach (var t in joining)
            if (ReferenceEquals(t.Owner, owner))
                t.Cancel();
    }

    public override void BeginFrame()
    {
        active.AddRange(joining);
        joining.Clear();
    }

    public override void LateUpdate()
    {
        var time = World.Time;
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            bool done;
            try
            {
                done = tween.Advance(time.FrameDeltaTime, time.UnscaledDeltaTime);
            }
            catch (Exception e) when (World.ReportException(e, this))
            {
                tween.Cancel();
                done = true;
            }
            // A completion callback may have played the same tween again: keep it then.
            if (done && tween.State != TweenState.Playing)
                tween.scheduled = false;
            else
                active[kept++] = tween;
        }
        active.RemoveRange(kept, active.Count - kept);
    }
}
