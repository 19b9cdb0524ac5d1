/*
 * Keeps ActiveInHierarchy in step with activeSelf and the parent's state, and runs the component
 * hooks that go with each change. SetActive and OnParentChanged both go through RefreshActivity,
 * which compares wanted and current state and walks the subtree only when they differ. Until Birth
 * sets born, these walks change flags but run no hooks. DestroyTree takes the tree down for
 * World.DestroyNow.
 */
namespace Wingcrash.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// Activates or deactivates this object. Children follow: OnEnable/OnDisable run parent first,
    /// then children in sibling order.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
            return;
        // Stored even under an inactive parent, where nothing else happens yet; the object then
        // wakes when that parent does.
        activeSelf = value;
        RefreshActivity();
    }

    /// <summary>
    /// SetParent calls this after the links and pose are updated, so hooks run here see the new
    /// parent.
    /// </summary>
    internal void OnParentChanged()
    {
        RefreshActivity();
        if (born && !destroyed)
            World.ObjectReparented(this);
    }

    private void RefreshActivity()
    {
        var parent = Transform.Parent;
        // An object with activeSelf true under an inactive parent gives false, so moving it there
        // from an active parent runs DeactivateTree.
        var shouldBeActive = activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (shouldBeActive == ActiveInHierarchy)
            return;
        if (shouldBeActive)
            ActivateTree();
        else
            DeactivateTree();
    }

    private void ActivateTree()
    {
        // Set before the hooks, so a hook calling SetActive(false) is seen as a real change and
        // ends both loops below.
        ActiveInHierarchy = true;
        if (born)
            World.ObjectActivated(this);
        // A hook may deactivate or destroy what it runs on; re-check before each step.
        for (var i = 0; i < components.Count && born && ActiveInHierarchy; i++)
        {
            var c = components[i];
            if (!c.destroyed)
                c.OnActivated();
        }
        for (var i = 0; i < Transform.ChildCount && ActiveInHierarchy; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            // A child switched off itself keeps its whole subtree asleep; one already woken by a
            // hook is not woken twice.
            if (child.activeSelf && !child.ActiveInHierarchy)
                child.ActivateTree();
        }
    }

    private void DeactivateTree()
    {
        ActiveInHierarchy = false;
        if (born)
        {
            for (var i = 0; i < components.Count; i++)
                if (!components[i].destroyed)
                    components[i].OnDeactivated();
            World.ObjectDeactivated(this);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveInHierarchy)
                child.DeactivateTree();
        }
    }

    /// <summary>Wakes a freshly built tree: Awake and OnEnable of its active objects, parent first.</summary>
    internal void Birth()
    {
        if (born)
            return;
        // Set before the hooks, so a component added from within one is activated by AddComponent
        // at once.
        born = true;
        if (ActiveInHierarchy)
        {
            World.ObjectActivated(this);
            for (var i = 0; i < components.Count && ActiveInHierarchy; i++)
                if (!components[i].destroyed)
                    components[i].OnActivated();
        }
        // Inactive objects are born too, without hooks; otherwise a later SetActive(true) would
        // change only their flags.
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.Birth();
    }

    /// <summary>
    /// Sleep hooks run on the object's components first, then OnDestroyed on each, and children
    /// follow from last to first. The parent links stay as they are; DestroyNow detaches only the
    /// top object.
    /// </summary>
    internal void DestroyTree()
    {
        if (destroyed)
            return;
        if (ActiveInHierarchy && born)
        {
            foreach (var c in components)
                if (!c.destroyed)
                    c.OnDeactivated();
            World.ObjectDeactivated(this);
        }
        ActiveInHierarchy = false;
        foreach (var c in components)
        {
            if (c.destroyed)
                continue;
            c.OnDestroyed();
            c.destroyed = true;
        }
        destroyed = true;
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).GameObject.DestroyTree();
    }
}
