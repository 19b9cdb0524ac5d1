namespace Wingcrash.Tests.Support;

/// <summary>Tests that run the whole game in this process share its process-wide values (input axes, callback lists): they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
