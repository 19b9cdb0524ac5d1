namespace Wingcrash.Tests.Support;

/// <summary>raylib keeps one window per process: tests that open it run one at a time, never beside each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
