using Wingcrash.Game.Core;

namespace Wingcrash;

/// <summary>How the level now loaded stands, as the state dump and the pilot's summary report it.</summary>
internal static class LevelOutcome
{
    public const string Complete = "complete";
    public const string Failed = "failed";
    public const string None = "none";

    /// <summary>"failed" once a fail is latched, "complete" once a win is latched without one, else "none".</summary>
    public static string Current() => GameManager.Instance switch
    {
        { levelFailCheck: true } => Failed,
        { levelCompleteCheck: true } => Complete,
        _ => None,
    };
}
