/*
 * Decides which behaviours get per-frame calls, when Start runs and when destroyed objects really
 * go. Enabling puts a behaviour on the lists for the hooks it overrides and queues its first
 * Start; Step runs that queue before the fixed steps, after each one and before Update. Destroy
 * requests wait in a second queue that Step flushes after LateUpdate.
 */
using Wingcrash.Engine.Timing;

namespace Wingcrash.Engine.Core;

public sealed partial class World
{
    private readonly BehaviourList updates;
    private readonly BehaviourList fixedUpdates;
    private readonly BehaviourList lateUpdates;
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<EngineObject> pendingDestroys = [];
    /// <summary>
    /// Mirrors pendingDestroys to reject duplicates by reference, while the list keeps the order of
    /// requests.
    /// </summary>
    private readonly HashSet<EngineObject> queuedForDestroy = new(ReferenceEqualityComparer.Instance);

    /// <summary>Number of behaviours that receive Update.</summary>
    public int UpdateCount => updates.Count;

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.enableInEffect)
            return;
        // Set before OnEnable runs, so a hook that disables the behaviour again takes it off the
        // lists properly.
        b.enableInEffect = true;
        if ((b.hooks & LifecycleHooks.Update) != 0)
            updates.Add(b);
        if ((b.hooks & LifecycleHooks.FixedUpdate) != 0)
            fixedUpdates.Add(b);
        if ((b.hooks & LifecycleHooks.LateUpdate) != 0)
            lateUpdates.Add(b);
        // A behaviour switched off and on before its Start keeps its one place in the queue.
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStarts.Add(b);
        }
        RunHook(b, static x => x.OnEnable());
    }

    /// <summary>
    /// A queued Start is left in place; RunPendingStarts skips it if the behaviour is still
    /// disabled by then.
    /// </summary>
    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.enableInEffect)
            return;
        b.enableInEffect = false;
        updates.Remove(b);
        fixedUpdates.Remove(b);
        lateUpdates.Remove(b);
        RunHook(b, static x => x.OnDisable());
    }

    /// <summary>Runs a wake or sleep hook; when failures are logged, one broken hook does not stop the others.</summary>
    internal void RunHook(Behaviour b, Action<Behaviour> hook)
    {
        // When ReportException returns false the filter does not match, and the exception goes on
        // to the caller.
        try
        {
            hook(b);
        }
        catch (Exception e) when (ReportException(e, b))
        {
        }
    }

    /// <summary>Start runs once, before the first FixedUpdate or Update, for behaviours enabled by then.</summary>
    internal void RunPendingStarts()
    {
        // Count is read again on each pass, so behaviours enabled by a Start get theirs in the
        // same run.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            // Cleared before the checks, so a behaviour skipped for being disabled can be queued
            // again when next enabled.
            b.startQueued = false;
            if (b.started || b.destroyed || !b.enableInEffect)
                continue;
            // Set before the call, so a Start that throws is not tried again.
            b.started = true;
            try
            {
                b.Start();
            }
            catch (Exception e) when (ReportException(e, b))
            {
            }
        }
        pendingStarts.Clear();
    }

    internal void QueueDestroy(EngineObject target)
    {
        if (queuedForDestroy.Add(target))
            pendingDestroys.Add(target);
    }

    /// <summary>
    /// Due in scaled time: a delay of 2.5 asked for at 10 falls due at 12.5. It then goes through
    /// Destroy, which ignores a target that has died meanwhile.
    /// </summary>
    internal void ScheduleDestroy(EngineObject target, float delay) =>
        Invokes.Schedule(new InvokeEntry(null, "Destroy", () => EngineObject.Destroy(target), Time.ScaledTime + delay, 0f));

    /// <summary>Destroys everything queued this frame (including what OnDestroy queues meanwhile).</summary>
    internal void FlushDestroys()
    {
        for (var i = 0; i < pendingDestroys.Count; i++)
            DestroyNow(pendingDestroys[i]);
        pendingDestroys.Clear();
        // Cleared only after the loop, so a target already handled in this flush cannot be queued
        // again by a hook.
        queuedForDestroy.Clear();
    }

    internal void DestroyNow(EngineObject target)
    {
        // Happens when a parent earlier in the queue has already taken this object down with it.
        if (target.destroyed)
            return;
        switch (target)
        {
            case GameObject go:
                // Runs before detaching, so hooks can still reach the parent.
                go.DestroyTree();
                var parent = go.Transform.Parent;
                if (parent is null)
                    roots.Remove(go);
                else
                    go.Transform.DetachDestroyed();
                // Systems are told about the top object only; its descendants get no call of their
                // own here.
                foreach (var s in Systems())
                    s.OnObjectDestroyed(go);
                break;
            // Must stand before the Component case, which would also match a transform.
            case Transform t:
                throw new InvalidOperationException($"Destroy the object '{t.GameObject.Name}', not its transform.");
            case Component c:
                var owner = c.GameObject;
                if (owner.ActiveInHierarchy && owner.born)
                    c.OnDeactivated();
                c.OnDestroyed();
                c.destroyed = true;
                // Removed after the hooks, so GetComponent still finds the component during its
                // own OnDestroyed.
                owner.RemoveComponent(c);
                foreach (var s in Systems())
                    s.OnComponentRemoved(c);
                break;
        }
    }
}
