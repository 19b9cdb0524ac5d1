/*
 * Runs named methods after a delay and steps enumerator routines on behalf of a behaviour. Each
 * pending call or routine is held twice: in this behaviour's own list, created on first use, and
 * in the world's Invokes or Routines. Ending one therefore means marking the shared object as well
 * as dropping it from the list here. Deactivation stops routines but leaves pending invokes alone;
 * destruction ends both, then calls OnDestroy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>
    /// Keyed by runtime type and name. A failed lookup is cached as null too, so a wrong name costs
    /// reflection once but throws on each call.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> InvokeTargets = new();

    /// <summary>
    /// Calls this behaviour's own parameterless operation <paramref name="methodName"/> after
    /// <paramref name="delay"/> scaled seconds. Keeps running while disabled or inactive; ends with the object.
    /// </summary>
    public void Invoke(string methodName, float delay) => ScheduleInvoke(methodName, delay, 0f);

    /// <summary>Like <see cref="Invoke"/>, then again every <paramref name="repeatRate"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        // Zero is what Invoke passes for a single call, so it can't serve as a repeat interval.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(repeatRate);
        ScheduleInvoke(methodName, delay, repeatRate);
    }

    public void CancelInvoke()
    {
        if (invokes is null)
            return;
        // The world's scheduler holds the same entries, so clearing this list alone would not tell
        // it they are cancelled.
        foreach (var e in invokes)
            e.Cancelled = true;
        invokes.Clear();
    }

    public void CancelInvoke(string methodName)
    {
        if (invokes is null)
            return;
        // Walks backwards so RemoveAt shifts only entries already checked; several pending calls
        // may share a name.
        for (var i = invokes.Count - 1; i >= 0; i--)
        {
            if (invokes[i].Name != methodName)
                continue;
            invokes[i].Cancelled = true;
            invokes.RemoveAt(i);
        }
    }

    public bool IsInvoking() => invokes is { Count: > 0 };

    public bool IsInvoking(string methodName)
    {
        if (invokes is null)
            return false;
        foreach (var e in invokes)
            if (e.Name == methodName)
                return true;
        return false;
    }

    /// <summary>Starts a frame routine; it runs to its first suspension before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var c = new Coroutine(this, routine);
        // A refused routine comes back already stopped and never advanced, so the caller still
        // gets a non-null handle.
        if (destroyed || GameObjectOrNull is not { ActiveInHierarchy: true })
        {
            c.Stop();
            GameObjectIfAttached?.World.ReportRoutineOnInactive(this);
            return c;
        }
        (routines ??= []).Add(c);
        var world = GameObject.World;
        world.Routines.Add(c);
        // Both lists must hold the routine before this first step, so that code inside it can
        // already stop it through this behaviour.
        c.Advance(world.Time);
        return c;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || routine.Owner != this)
            return;
        routine.Stop();
        routines?.Remove(routine);
    }

    /// <summary>Stops the routine started from this enumerator, if it still runs.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        if (routines is null)
            return;
        for (var i = routines.Count - 1; i >= 0; i--)
        {
            if (routines[i].Routine != routine)
                continue;
            routines[i].Stop();
            routines.RemoveAt(i);
        }
    }

    public void StopAllCoroutines()
    {
        if (routines is null)
            return;
        foreach (var c in routines)
            c.Stop();
        routines.Clear();
    }

    private void ScheduleInvoke(string methodName, float delay, float repeatRate)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var method = InvokeTargets.GetOrAdd((GetType(), methodName), static key => FindInvokeTarget(key.Item1, key.Item2))
            ?? throw new ArgumentException($"{GetType().Name} has no parameterless operation named '{methodName}' to invoke.", nameof(methodName));
        if (destroyed)
            return;
        var world = GameObject.World;
        var action = method.CreateDelegate<Action>(this);
        // A negative delay counts as zero: at scaled time 10, a delay of -2 is due at 10 and 1.5
        // at 11.5.
        var entry = new InvokeEntry(this, methodName, action, world.Time.ScaledTime + MathF.Max(0f, delay), repeatRate);
        (invokes ??= []).Add(entry);
        world.Invokes.Schedule(entry);
    }

    private static MethodInfo? FindInvokeTarget(Type type, string name)
    {
        // Climbs one declared level at a time because reflection on a derived type does not return
        // a base class's private methods. The most derived void match wins, and hooks declared
        // only on Behaviour are not found.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void))
                return m;
        }
        return null;
    }

    internal override void OnDestroyed()
    {
        CancelInvoke();
        StopAllCoroutines();
        if (awoken)
            GameObject.World.RunHook(this, static b => b.OnDestroy());
    }
}
