using System.Collections.Concurrent;
using System.Reflection;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Engine.Core;

public abstract partial class Behaviour
{
    private static readonly ConcurrentDictionary<Type, ContactHooks> ContactHookCache = new();
    private ContactHooks? contactHooks;

    /// <summary>Which contact hooks this type overrides; physics skips behaviours that override none.</summary>
    internal ContactHooks ContactHookMask => contactHooks ??= ContactHookCache.GetOrAdd(GetType(), FindContactHooks);

    /// <summary>A trigger started touching a collider of this object (or of the body this object carries).</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every physics step while a trigger contact lasts, from the step after its enter.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Two solid colliders started touching; at least one of them belongs to a dynamic body.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    private static ContactHooks FindContactHooks(Type type)
    {
        var hooks = ContactHooks.None;
        if (OverridesContact(type, nameof(OnTriggerEnter), typeof(Collider)))
            hooks |= ContactHooks.TriggerEnter;
        if (OverridesContact(type, nameof(OnTriggerStay), typeof(Collider)))
            hooks |= ContactHooks.TriggerStay;
        if (OverridesContact(type, nameof(OnTriggerExit), typeof(Collider)))
            hooks |= ContactHooks.TriggerExit;
        if (OverridesContact(type, nameof(OnCollisionEnter), typeof(Collision)))
            hooks |= ContactHooks.CollisionEnter;
        if (OverridesContact(type, nameof(OnCollisionExit), typeof(Collision)))
            hooks |= ContactHooks.CollisionExit;
        return hooks;
    }

    private static bool OverridesContact(Type type, string name, Type argument)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [argument]);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
