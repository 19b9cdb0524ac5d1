using System.Collections.Concurrent;
using System.Reflection;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Engine.Core;

/// <summary>
/// A component with lifecycle hooks. Order: <c>Awake</c> when the object is first active (or when
/// added to an active object), <c>OnEnable</c> each time it becomes enabled and active, <c>Start</c>
/// once before its first <c>FixedUpdate</c>/<c>Update</c>, then per frame <c>FixedUpdate</c> (each
/// physics step), <c>Update</c>, <c>LateUpdate</c>; <c>OnDisable</c> when disabled or deactivated;
/// <c>OnDestroy</c> at the end of the frame it is destroyed in (only if it had woken).
/// Activation runs through a hierarchy parent first, children in sibling order, components in the order added.
/// Only the per-frame hooks a type overrides are ever called.
/// </summary>
public abstract partial class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> HookCache = new();
    private bool enabled = true;
    internal bool started;
    internal bool startQueued;
    internal bool enableInEffect;
    internal int updateSlot = -1;
    internal int fixedSlot = -1;
    internal int lateSlot = -1;
    internal LifecycleHooks hooks;
    internal List<Coroutine>? routines;
    internal List<InvokeEntry>? invokes;

    protected Behaviour()
    {
        hooks = HookCache.GetOrAdd(GetType(), FindHooks);
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            var go = GameObjectOrNull;
            if (go is null || !awoken || !go.ActiveInHierarchy || destroyed)
                return;
            if (value)
                go.World.EnableBehaviour(this);
            else
                go.World.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && GameObjectOrNull is { ActiveInHierarchy: true };

    internal GameObject? GameObjectOrNull => destroyed ? null : GameObjectIfAttached;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The application window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    internal override void OnActivated()
    {
        var world = GameObject.World;
        if (!awoken)
        {
            awoken = true;
            world.RunHook(this, static b => b.Awake());
            if (destroyed || !GameObject.ActiveInHierarchy)
                return;
        }
        if (enabled)
            world.EnableBehaviour(this);
    }

    internal override void OnDeactivated()
    {
        StopAllCoroutines();
        if (enableInEffect)
            GameObject.World.DisableBehaviour(this);
    }

    private static LifecycleHooks FindHooks(Type type)
    {
        var hooks = LifecycleHooks.None;
        if (Overrides(type, nameof(Update)))
            hooks |= LifecycleHooks.Update;
        if (Overrides(type, nameof(FixedUpdate)))
            hooks |= LifecycleHooks.FixedUpdate;
        if (Overrides(type, nameof(LateUpdate)))
            hooks |= LifecycleHooks.LateUpdate;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
