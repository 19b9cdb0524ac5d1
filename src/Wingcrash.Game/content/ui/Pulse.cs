using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;

namespace Wingcrash.Game.Content.Ui;

/// <summary>Breathes its object's scale up and back, so the button to press next catches the eye.</summary>
public sealed class Pulse : Behaviour
{
    public float grow = 1.06f;
    public float seconds = 0.7f;
    private Tween? tween;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        tween = Tweens.Scale(Transform, grow, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong).SetUnscaled();
    }

    protected override void OnDisable()
    {
        tween?.Cancel();
        tween = null;
        Transform.LocalScale = Vector3.One;
    }
}
