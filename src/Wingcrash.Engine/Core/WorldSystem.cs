namespace Wingcrash.Engine.Core;

/// <summary>
/// A subsystem that hooks into a world's frame (physics, tweens, camera brain, UI events).
/// All hooks run on the main thread, in the order systems were added.
/// </summary>
public abstract class WorldSystem
{
    private World? world;

    public World World => world ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a world.");

    internal void Attach(World w)
    {
        world = w;
        OnAttached();
    }

    protected virtual void OnAttached()
    {
    }

    /// <summary>Before the frame's fixed steps; input for this frame is already applied.</summary>
    public virtual void BeginFrame()
    {
    }

    /// <summary>One physics step, after every FixedUpdate of that step.</summary>
    public virtual void FixedStep(float dt)
    {
    }

    /// <summary>After Update, delayed calls and routines, before LateUpdate.</summary>
    public virtual void AfterUpdate()
    {
    }

    /// <summary>After every LateUpdate (tweens, camera brain).</summary>
    public virtual void LateUpdate()
    {
    }

    /// <summary>After destroys and scene loads, at the very end of the frame.</summary>
    public virtual void EndOfFrame()
    {
    }

    public virtual void OnComponentAdded(Component component)
    {
    }

    public virtual void OnComponentRemoved(Component component)
    {
    }

    public virtual void OnObjectActivated(GameObject go)
    {
    }

    public virtual void OnObjectDeactivated(GameObject go)
    {
    }

    public virtual void OnObjectDestroyed(GameObject go)
    {
    }

    /// <summary>The object was moved under another parent (its world pose may have been kept or not).</summary>
    public virtual void OnObjectReparented(GameObject go)
    {
    }
}
