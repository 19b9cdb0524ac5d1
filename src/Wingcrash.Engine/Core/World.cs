using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Engine.Core;

/// <summary>
/// Everything one running game holds: objects, clocks, input, scheduler, scenes, resources and the
/// systems (physics, tweens, cameras) that hook into the frame. A host makes its world current on
/// the thread that steps it; the static facades (<see cref="Time"/>, <see cref="SceneManager"/>, ...) read it.
/// </summary>
public sealed partial class World
{
    [ThreadStatic]
    private static World? current;

    private readonly List<GameObject> roots = [];
    private readonly List<WorldSystem> systems = [];
    private WorldSystem[] systemSnapshot = [];
    private readonly List<GameObject> unborn = [];
    private int buildDepth;

    // Made once so the frame loop allocates no delegates.
    private readonly Action<Exception> mainThreadError;
    private readonly Action<object, Exception> hookError;

    public World()
    {
        mainThreadError = e => RethrowOrLog(MainThread, e);
        hookError = RethrowOrLog;
        updates = new BehaviourList(this, LifecycleHooks.Update);
        fixedUpdates = new BehaviourList(this, LifecycleHooks.FixedUpdate);
        lateUpdates = new BehaviourList(this, LifecycleHooks.LateUpdate);
        Scenes = new SceneRegistry(this);
    }

    /// <summary>The world of the calling thread's host. Throws when no host has made one current.</summary>
    public static World Current
    {
        get => current ?? throw new InvalidOperationException("No engine world is current on this thread.");
        set => current = value;
    }

    public static bool HasCurrent => current is not null;

    public TimeState Time { get; } = new();

    public InputState Input { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public SceneRegistry Scenes { get; }

    public ResourceRegistry Resources { get; } = new();

    public ApplicationState Application { get; } = new();

    public DeviceInfo Device { get; } = new();

    /// <summary>The persistent key-value store; in memory unless a host swaps in a file-backed one. Flushed at the end of every frame.</summary>
    public ISettingsStore Store { get; set; } = new MemorySettingsStore();

    internal InvokeScheduler Invokes { get; } = new();

    internal CoroutineRunner Routines { get; } = new();

    /// <summary>When true (tests), an exception in a game hook propagates; when false (the game), it is logged and the frame goes on.</summary>
    public bool RethrowExceptions { get; set; } = true;

    /// <summary>Receives every exception a hook throws, and a line for routines started on inactive objects.</summary>
    public Action<string>? ErrorSink { get; set; }

    internal bool IsBuilding => buildDepth > 0;

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Adds a system; systems run in the order added.</summary>
    public T AddSystem<T>(T system) where T : WorldSystem
    {
        ArgumentNullException.ThrowIfNull(system);
        systems.Add(system);
        system.Attach(this);
        return system;
    }

    /// <summary>
    /// The systems as they stand when a pass starts; one added during the pass (a camera rig woken
    /// by a click) joins from the next pass, instead of breaking this one.
    /// </summary>
    private ReadOnlySpan<WorldSystem> Systems()
    {
        if (systemSnapshot.Length != systems.Count)
            systemSnapshot = [.. systems];
        return systemSnapshot;
    }

    public T? GetSystem<T>() where T : WorldSystem
    {
        foreach (var s in systems)
            if (s is T t)
                return t;
        return null;
    }

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        NotifyHierarchyChanged();
    }

    /// <summary>Raised when sibling order changes (UI draw order follows it).</summary>
    public event Action? HierarchyChanged;

    internal void NotifyHierarchyChanged() => HierarchyChanged?.Invoke();

    /// <summary>Runs <paramref name="build"/> with wake-up held back, then wakes the built tree parent first.</summary>
    public T Build<T>(Func<T> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var previous = current;
        current = this;
        buildDepth++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            buildDepth--;
            current = previous ?? this;
        }
        if (buildDepth == 0)
            BirthPending();
        return result;
    }

    internal void NoteUnborn(GameObject go) => unborn.Add(go);

    private void BirthPending()
    {
        // Wake each built tree from its top; objects whose parent is already awake are tops too.
        // A hook that wakes may build more (a screen opened from Awake), so take this batch out first.
        var batch = unborn.ToArray();
        unborn.Clear();
        var previous = current;
        current = this;
        try
        {
            foreach (var go in batch)
            {
                var parent = go.Transform.Parent;
                if (!go.destroyed && (parent is null || parent.GameObject.born))
                    go.Birth();
            }
        }
        finally
        {
            current = previous ?? this;
        }
    }

    internal bool ReportException(Exception e, object? source)
    {
        ErrorSink?.Invoke($"{source?.GetType().Name ?? "engine"}: {e}");
        return !RethrowExceptions;
    }

    internal void ReportRoutineOnInactive(Behaviour b) =>
        ErrorSink?.Invoke($"Routine not started: {b.GetType().Name} on '{b.GameObjectIfAttached?.Name}' is inactive.");

    internal void ComponentAdded(Component c)
    {
        foreach (var s in Systems())
            s.OnComponentAdded(c);
    }

    internal void ObjectActivated(GameObject go)
    {
        foreach (var s in Systems())
            s.OnObjectActivated(go);
    }

    internal void ObjectDeactivated(GameObject go)
    {
        foreach (var s in Systems())
            s.OnObjectDeactivated(go);
    }

    internal void ObjectReparented(GameObject go)
    {
        foreach (var s in Systems())
            s.OnObjectReparented(go);
    }
}
