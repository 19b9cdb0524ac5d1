using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.Tweening;

/// <summary>
/// A tween set up on an object as scene data (a list that slides to its place, an entrance). Screens
/// change <see cref="EndValue"/>, then <see cref="RebuildTween"/> and <see cref="Play"/>. With
/// <see cref="AutoPlay"/> it plays each time it is enabled. It stops when disabled.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    private Tween? tween;

    public TweenTarget Target { get; set; } = TweenTarget.AnchoredPosition;

    public Vector3 EndValue { get; set; }

    public float Duration { get; set; } = 0.5f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    public EaseCurve? Curve { get; set; }

    /// <summary>Legs to play (-1 endless), see <see cref="Tween.SetLoops"/>.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public bool AutoPlay { get; set; }

    public UiEvent OnComplete { get; } = new();

    /// <summary>The built tween (null until built).</summary>
    public Tween? Tween => tween;

    protected internal override void OnEnable()
    {
        if (AutoPlay)
        {
            RebuildTween();
            Play();
        }
    }

    protected internal override void OnDisable() => tween?.Cancel();

    /// <summary>Builds a fresh tween from the current settings (idle until <see cref="Play"/>).</summary>
    public void RebuildTween()
    {
        tween?.Cancel();
        tween = null;
    }

    /// <summary>Plays the tween, building it first when needed; it starts from wherever the object is.</summary>
    public void Play()
    {
        tween ??= Build();
        tween.ChangeEndValue(EndValue).SetDuration(Duration).SetDelay(Delay).SetLoops(Loops, LoopType);
        if (Curve is not null)
            tween.SetEase(Curve);
        else
            tween.SetEase(Ease);
        tween.Play();
    }

    private Tween Build()
    {
        var t = Transform;
        var built = Target switch
        {
            TweenTarget.Position => Tweens.Move(t, EndValue, Duration),
            TweenTarget.LocalScale => Tweens.Scale(t, EndValue, Duration),
            TweenTarget.AnchoredPosition when GetComponent<RectTransform>() is { } rect =>
                Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), EndValue, Duration, this),
            _ => Tweens.MoveLocal(t, EndValue, Duration),
        };
        built.Cancel();
        return built.OnComplete(OnComplete.Invoke);
    }
}
