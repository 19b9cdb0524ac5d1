namespace Wingcrash.Engine.Tweening;

/// <summary>Built-in easing shapes; <see cref="EaseCurve"/> covers anything else.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InOutSine,
    OutBack,
}
