namespace Wingcrash.Engine.Tweening;

public enum TweenState
{
    /// <summary>Built but not playing (never played, or rebuilt and waiting for Play).</summary>
    Idle,

    /// <summary>Playing: counting down its delay or moving.</summary>
    Playing,

    /// <summary>Reached its end after all loops; its completion callback ran.</summary>
    Completed,

    /// <summary>Stopped by Cancel or because its object died; no completion callback.</summary>
    Cancelled,
}
