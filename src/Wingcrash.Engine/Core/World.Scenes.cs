/*
 * Builds live object trees from prefabs and clears a world's root objects when a scene goes. Both
 * prefab overloads do their work inside Build, which holds back wake-up until the outermost build
 * ends, so parent, source prefab and pose are already set when Awake runs. The copying overload
 * goes through the first one.
 */
using System.Numerics;
using Wingcrash.Engine.Scenes;

namespace Wingcrash.Engine.Core;

public sealed partial class World
{
    /// <summary>Builds a prefab's tree under <paramref name="parent"/>; Awake and OnEnable of its active objects run before this returns.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        return Build(() =>
        {
            var root = prefab.BuildTree();
            root.SourcePrefab = prefab;
            if (parent is not null)
                root.Transform.SetParent(parent, false);
            return root;
        });
    }

    /// <summary>Copies an object that was itself made from a prefab, by building that prefab again.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        var prefab = original.SourcePrefab
            ?? throw new InvalidOperationException($"'{original.Name}' was not made from a prefab, so it cannot be copied.");
        // Builds from the prefab, so changes made to the original since it was built are not
        // carried over.
        return Instantiate(prefab, parent);
    }

    public GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        return Build(() =>
        {
            var root = prefab.BuildTree();
            root.SourcePrefab = prefab;
            if (parent is not null)
                root.Transform.SetParent(parent, false);
            // Comes after SetParent so that parenting cannot alter the requested pose.
            root.Transform.SetPositionAndRotation(position, rotation);
            return root;
        });
    }

    internal void UnloadSceneObjects()
    {
        FlushDestroys();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            // Destroying one root may remove others: if five roots shrink to two at i = 4, then 3
            // and 2 are skipped and the loop resumes at 1.
            if (i >= roots.Count)
                continue;
            var root = roots[i];
            if (!root.survivesSceneLoad)
                DestroyNow(root);
        }
        FlushDestroys();
    }
}
