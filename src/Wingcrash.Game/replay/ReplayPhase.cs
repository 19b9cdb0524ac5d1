namespace Wingcrash.Game.Replay;

/// <summary>Where the level's impact replay is.</summary>
public enum ReplayPhase
{
    /// <summary>Recording the flight; no winning hit yet.</summary>
    Idle,

    /// <summary>The world stands still while the recorded approach plays again.</summary>
    Approach,

    /// <summary>The world runs on in slow motion through the blast.</summary>
    Impact,

    /// <summary>Played or skipped: once a level.</summary>
    Done,
}
