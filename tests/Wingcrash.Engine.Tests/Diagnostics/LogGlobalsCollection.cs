namespace Wingcrash.Engine.Tests.Diagnostics;

/// <summary>Tests that change the log's process-wide state (console, file) run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogGlobalsCollection
{
    public const string Name = "Log globals";
}
