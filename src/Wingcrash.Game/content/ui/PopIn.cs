using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;

namespace Wingcrash.Game.Content.Ui;

/// <summary>
/// Grows its object from nothing with a little overshoot each time it is shown, after <see cref="delay"/>
/// seconds of real time: a screen shown over a frozen game still animates.
/// </summary>
public sealed class PopIn : Behaviour
{
    public float delay;
    public float seconds = 0.45f;
    private Tween? tween;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.Zero;
        tween = Tweens.Scale(Transform, 1f, seconds).SetDelay(delay).SetEase(Ease.OutBack).SetUnscaled();
    }

    protected override void OnDisable()
    {
        tween?.Cancel();
        tween = null;
        Transform.LocalScale = Vector3.One;
    }
}
