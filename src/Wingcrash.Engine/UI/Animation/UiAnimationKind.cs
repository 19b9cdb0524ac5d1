namespace Wingcrash.Engine.UI.Animation;

/// <summary>How a <see cref="UiAnimator"/> brings a panel in (and, played backwards, out).</summary>
public enum UiAnimationKind
{
    None,
    SlideFromLeft,
    SlideFromRight,
    SlideFromTop,
    SlideFromBottom,
    Fade,
    ScalePop,
}
