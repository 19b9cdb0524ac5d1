namespace Wingcrash.Tests.Support;

/// <summary>Runs of the whole game in this process open the process's one log file: they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game runs";
}
