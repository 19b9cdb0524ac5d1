namespace Wingcrash.Engine.Tests.Desktop;

/// <summary>
/// Tests that open a raylib window. Raylib keeps one window per process, and two opened at once from
/// parallel test classes crash the test host with an X error, so these run alone, after the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "raylib window";
}
