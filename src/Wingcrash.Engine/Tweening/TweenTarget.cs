namespace Wingcrash.Engine.Tweening;

/// <summary>What a <see cref="TweenAnimation"/> drives on its own object.</summary>
public enum TweenTarget
{
    LocalPosition,
    Position,
    LocalScale,

    /// <summary>The UI rectangle's anchored position (x, y of the end value).</summary>
    AnchoredPosition,
}
