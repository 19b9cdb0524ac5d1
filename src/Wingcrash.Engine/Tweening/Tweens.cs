using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Tweening;

/// <summary>
/// Starts tweens in the current world. Each returns a playing <see cref="Tween"/> to configure
/// (delay, ease, loops, completion) in the same frame. Tweens on a transform die with its object.
/// </summary>
public static class Tweens
{
    /// <summary>Moves the world position toward <paramref name="to"/> on the given axes.</summary>
    public static Tween Move(Transform target, Vector3 to, float duration, Axes axes = Axes.All)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(new Tween(target.GameObject.World, () => target.Position, v => target.Position = v, to, duration, axes, target));
    }

    /// <summary>Moves the local position toward <paramref name="to"/> on the given axes.</summary>
    public static Tween MoveLocal(Transform target, Vector3 to, float duration, Axes axes = Axes.All)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(new Tween(target.GameObject.World, () => target.LocalPosition, v => target.LocalPosition = v, to, duration, axes, target));
    }

    public static Tween Scale(Transform target, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(new Tween(target.GameObject.World, () => target.LocalScale, v => target.LocalScale = v, to, duration, Axes.All, target));
    }

    public static Tween Scale(Transform target, float uniform, float duration) => Scale(target, new Vector3(uniform), duration);

    /// <summary>Drives any vector property; the start is read when the delay ends.</summary>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, EngineObject? owner = null, Axes axes = Axes.All)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return Start(new Tween(World.Current, get, set, to, duration, axes, owner));
    }

    /// <summary>Runs a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onUpdate"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onUpdate, EngineObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return Start(new Tween(World.Current, from, to, duration, onUpdate, owner));
    }

    /// <summary>Cancels every tween started for <paramref name="owner"/> (a transform or the owner passed in).</summary>
    public static void CancelAll(EngineObject owner) => World.Current.GetSystem<TweenSystem>()?.CancelAll(owner);

    private static Tween Start(Tween tween) => tween.Play();
}
