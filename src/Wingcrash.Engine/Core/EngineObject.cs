namespace Wingcrash.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays reachable through old
/// references but reports itself dead; test it with <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    /// <summary>Destroys the object at the end of the frame (after <paramref name="delay"/> scaled seconds when given).</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!target.IsAlive())
            return;
        var world = World.Current;
        if (delay > 0f)
            world.ScheduleDestroy(target, delay);
        else
            world.QueueDestroy(target);
    }

    /// <summary>Builds a fresh copy of a prefab under <paramref name="parent"/>; see <see cref="World.Instantiate(Scenes.Prefab, Transform?)"/>.</summary>
    public static GameObject Instantiate(Scenes.Prefab prefab, Transform? parent = null) => World.Current.Instantiate(prefab, parent);

    public static GameObject Instantiate(Scenes.Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(prefab, position, rotation, parent);

    public static GameObject Instantiate(GameObject original, Transform? parent = null) => World.Current.Instantiate(original, parent);

    /// <summary>Marks a root object so scene loads leave it alone.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Transform.Root.GameObject.survivesSceneLoad = true;
    }
}
