namespace Wingcrash.Game.Content.Levels;

/// <summary>How a level ends: crashing into (or rocketing) a target, entering a goal zone, or landing in a finish zone.</summary>
public enum TargetKind
{
    Building,
    Bridge,
    Hurdle,
    GoalZone,
    FinishZone,
}
