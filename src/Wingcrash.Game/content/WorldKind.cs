namespace Wingcrash.Game.Content;

/// <summary>The world a level is flown in.</summary>
public enum WorldKind
{
    City,
    Desert,
    FreeFly,
}
