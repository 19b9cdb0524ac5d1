/*
 * Holds the parent and child links of the scene tree and the searches along them. A transform with
 * a parent is in that parent's children list, and one without is among the world's roots;
 * SetParent changes both sides together. It then marks cached poses stale and lets the GameObject
 * refresh its activity.
 */
using System.Numerics;

namespace Wingcrash.Engine.Core;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];
    private Transform? parent;

    public Transform? Parent
    {
        get => parent;
        // Assigning Parent keeps the world pose; call SetParent with false to keep the local
        // values instead.
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
                t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Children in sibling order; later siblings draw on top in UI.</summary>
    public ListView<Transform> Children => new(children);

    public int GetSiblingIndex() => parent is null ? GameObject.World.RootIndexOf(GameObject) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            GameObject.World.MoveRoot(GameObject, index);
            return;
        }
        parent.children.Remove(this);
        // Clamped against the count after removal: with four siblings, int.MaxValue becomes 3,
        // which is the end of the remaining three.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        GameObject.World.NotifyHierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// A transform counts as a child of itself, so SetParent also refuses to make it its own
    /// parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>Finds a descendant by name or by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        // Each name is matched against direct children only, and the first match is final. If two
        // children are called A and only the second holds B, "A/B" gives null.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.GameObject.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>Moves this transform under <paramref name="newParent"/>; keeps its world pose when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        // A loop in the parent chain would keep Root and IsChildOf walking forever.
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant '{newParent.GameObject.Name}'.");
        // Read before the links change, since these values are worked out through the current
        // parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        if (parent is null)
            GameObject.World.RemoveRoot(GameObject);
        else
            parent.children.Remove(this);

        parent = newParent;
        if (parent is null)
            GameObject.World.AddRoot(GameObject);
        else
            parent.children.Add(this);

        if (worldPositionStays)
        {
            if (parent is null)
            {
                localPosition = worldPos;
                localRotation = worldRot;
                localScale = worldScale;
            }
            else
            {
                localPosition = parent.InverseTransformPoint(worldPos);
                // Undoes world = parent * local from Refresh: a parent turned 90 degrees about y
                // and a world turn of 120 leave a local turn of 30.
                localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
                var ps = parent.LossyScale;
                // Divides per axis: world scale 6 under a parent scale of 2 gives local 3.
                localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
        }
        // Needed even when local values are kept, because the new parent changes the world pose of
        // this transform and its descendants.
        MarkDirty();
        GameObject.OnParentChanged();
    }

    /// <summary>
    /// Unlike SetParent, this neither adds the object to the roots nor refreshes its activity, as
    /// it is already destroyed.
    /// </summary>
    internal void DetachDestroyed()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    /// <summary>
    /// A zero parent scale cannot be undone, so the world value is kept rather than yielding
    /// infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;
}
