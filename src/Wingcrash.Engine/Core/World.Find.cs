/*
 * Searches the world's live tree by component type, name, path or tag. Each search goes through
 * the roots in order and sees active objects only. Nothing is indexed, so the cost grows with the
 * number of objects visited.
 */
namespace Wingcrash.Engine.Core;

public sealed partial class World
{
    /// <summary>First component of type <typeparamref name="T"/> on an active object, roots in order, depth first.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in roots)
        {
            var found = FindIn<T>(root);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        // One list is shared by all roots, so results keep root order and, within a root,
        // depth-first order.
        var list = new List<T>();
        foreach (var root in roots)
            root.CollectInChildren(list, includeInactive: false);
        return [.. list];
    }

    public GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        // "Canvas/Panel/Play" splits into root "Canvas" and rest "Panel/Play". A slash at index 0
        // does not count, so such text is compared whole as a plain name.
        if (slash > 0)
        {
            var first = nameOrPath[..slash];
            var rest = nameOrPath[(slash + 1)..];
            // Transform.Find ignores activity, hence the check on its result. When a root fails, a
            // later root of the same name is still tried.
            foreach (var root in roots)
                if (root.ActiveInHierarchy && root.Name == first && root.Transform.Find(rest) is { } t && t.GameObject.ActiveInHierarchy)
                    return t.GameObject;
            return null;
        }
        // A plain name matches at any depth, while a path must begin at a root.
        foreach (var root in roots)
        {
            var found = FindByName(root, nameOrPath);
            if (found is not null)
                return found;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindByTag(root, tag);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static T? FindIn<T>(GameObject go) where T : class => go.GetComponentInChildren<T>();

    private static GameObject? FindByName(GameObject go, string name)
    {
        // Nothing is missed by stopping here, since an object under an inactive parent is inactive
        // too.
        if (!go.ActiveInHierarchy)
            return null;
        if (go.Name == name)
            return go;
        // The first child's whole subtree is searched before the second child, so a deep match
        // there wins over a shallower one later.
        foreach (var c in go.Transform.Children)
        {
            var f = FindByName(c.GameObject, name);
            if (f is not null)
                return f;
        }
        return null;
    }

    private static GameObject? FindByTag(GameObject go, string tag)
    {
        if (!go.ActiveInHierarchy)
            return null;
        // The comparison is ordinal, so case matters.
        if (go.CompareTag(tag))
            return go;
        foreach (var c in go.Transform.Children)
        {
            var f = FindByTag(c.GameObject, tag);
            if (f is not null)
                return f;
        }
        return null;
    }
}
