namespace Wingcrash.Engine.Core;

/// <summary>
/// Behaviours that receive one per-frame hook, in the order they were enabled. Removal during
/// iteration leaves a hole that is compacted after the pass, so nothing allocates per frame.
/// </summary>
internal sealed class BehaviourList(World world, LifecycleHooks hook)
{
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int holes;
    private int iterating;

    public int Count => count - holes;

    public void Add(Behaviour b)
    {
        if (Slot(b) >= 0)
            return;
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[count] = b;
        SetSlot(b, count);
        count++;
    }

    public void Remove(Behaviour b)
    {
        var slot = Slot(b);
        if (slot < 0)
            return;
        items[slot] = null;
        SetSlot(b, -1);
        holes++;
        if (iterating == 0)
            Compact();
    }

    /// <summary>Calls the hook on every started behaviour present when the pass began.</summary>
    public void Run()
    {
        iterating++;
        var n = count;
        try
        {
            for (var i = 0; i < n; i++)
            {
                var b = items[i];
                // One enabled mid-frame waits for its Start (next frame) before any per-frame hook.
                if (b is null || !b.started)
                    continue;
                try
                {
                    switch (hook)
                    {
                        case LifecycleHooks.Update: b.Update(); break;
                        case LifecycleHooks.FixedUpdate: b.FixedUpdate(); break;
                        case LifecycleHooks.LateUpdate: b.LateUpdate(); break;
                    }
                }
                catch (Exception e) when (world.ReportException(e, b))
                {
                }
            }
        }
        finally
        {
            iterating--;
        }
        if (iterating == 0 && holes > 0)
            Compact();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            var b = items[r];
            if (b is null)
                continue;
            items[w] = b;
            SetSlot(b, w);
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }

    private int Slot(Behaviour b) => hook switch
    {
        LifecycleHooks.Update => b.updateSlot,
        LifecycleHooks.FixedUpdate => b.fixedSlot,
        _ => b.lateSlot,
    };

    private void SetSlot(Behaviour b, int slot)
    {
        switch (hook)
        {
            case LifecycleHooks.Update: b.updateSlot = slot; break;
            case LifecycleHooks.FixedUpdate: b.fixedSlot = slot; break;
            default: b.lateSlot = slot; break;
        }
    }
}
