using Wingcrash.Engine.Tweening;

namespace Wingcrash.Engine.UI.Animation;

/// <summary>One intro or outro of a <see cref="UiAnimator"/>.</summary>
public sealed class UiAnimation
{
    public UiAnimationKind Kind { get; set; }

    public float Duration { get; set; } = 0.35f;

    public Ease Ease { get; set; } = Ease.OutCubic;
}
