/*
 * Adds, finds and removes the components of an object. Single lookups return the first live match
 * in the order components were added, and the plural forms gather matches into one list passed
 * down the recursion. Searches match by type test, so T may be a base class or an interface.
 * Components flagged destroyed are skipped, because DestroyTree leaves them in the list.
 */
namespace Wingcrash.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>Adds a component; on an active object its Awake and OnEnable run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (destroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        // Attach comes first so the component knows its object before the world or any hook sees
        // it.
        component.Attach(this);
        components.Add(component);
        World.ComponentAdded(component);
        // On an unborn or inactive object the hooks wait for Birth or ActivateTree, which walk the
        // same list.
        if (born && ActiveInHierarchy)
            component.OnActivated();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler: when the result is false, component is
        // null.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return [.. list];
    }

    /// <summary>
    /// Starts with this object itself and climbs to the root, with no regard to whether the objects
    /// are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Depth-first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Checked again at each level, so an inactive child hides its whole subtree while its
        // siblings are still searched.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var c = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (c is not null)
                return c;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>
    /// Appends to the caller's list, which lets World.FindObjectsOfType gather several roots into
    /// one result.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        CollectOwn(list);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    private void CollectOwn<T>(List<T> list) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                list.Add(t);
    }

    /// <summary>
    /// Only takes it off the list; DestroyNow has run the hooks and set the flag by then.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);
}
