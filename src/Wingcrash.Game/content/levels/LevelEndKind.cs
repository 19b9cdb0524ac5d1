namespace Wingcrash.Game.Content.Levels;

/// <summary>What ends a level once its rings are done.</summary>
public enum LevelEndKind
{
    GoalZone,
    Building,
    Hurdle,
    Bridge,
    Landing,
}
