using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// Slides its object in local space to <see cref="pos"/> on the axes of <see cref="direction"/>, once or
/// back and forth, after <see cref="delay"/>. Traffic, lifts and sliding walls use it.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the level data knows the component and its fields by these names
public sealed class moveTween : Behaviour
{
    public movingType direction;
    public Vector3 pos;
    public float timeTaken;
    public float delay;
    public movementType movement;
    public permission permissionType;

    /// <summary>After a single move, the first child stops counting as its tagged kind.</summary>
    public bool assignTag;

    protected override void Start()
    {
        if (permissionType != permission.withOut)
            return;
        var tween = Tweens.MoveLocal(Transform, pos, timeTaken, AxesOf(direction)).SetDelay(delay).SetEase(Ease.Linear);
        if (movement == movementType.pinpong)
            tween.SetLoops(-1, LoopType.PingPong);
        else
            tween.OnComplete(manageTween);
    }

    /// <summary>The single move's completion: untags the first child when <see cref="assignTag"/> is set.</summary>
    public void manageTween()
    {
        if (assignTag && Transform.ChildCount > 0)
            Transform.GetChild(0).GameObject.Tag = GameObject.Untagged;
    }

    public static Axes AxesOf(movingType type) => type switch
    {
        movingType.x => Axes.X,
        movingType.y => Axes.Y,
        movingType.z => Axes.Z,
        movingType.xy => Axes.XY,
        movingType.xz => Axes.XZ,
        movingType.yz => Axes.YZ,
        _ => Axes.All,
    };
}
#pragma warning restore IDE1006, CS8981
