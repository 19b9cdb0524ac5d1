namespace Wingcrash.Game.Core;

/// <summary>A level's story-board goal lines, typed in order.</summary>
public sealed class GoalsClass
{
    public List<string> goalText = [];
}
