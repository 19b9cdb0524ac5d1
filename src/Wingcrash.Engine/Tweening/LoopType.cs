namespace Wingcrash.Engine.Tweening;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate: to the end value, then back to the start.</summary>
    PingPong,
}
