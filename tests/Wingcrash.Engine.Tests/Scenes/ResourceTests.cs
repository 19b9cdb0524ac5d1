/*
 * Checks the resource registry, where a path is registered with a builder function and later
 * loaded by that path. Registration goes through the host's world, while loading goes through the
 * static Resources class, which reaches the same registry.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Scenes;

namespace Wingcrash.Engine.Tests.Scenes;

public sealed class ResourceTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so registrations do not carry over
    /// between tests.
    /// </summary>
    private readonly HeadlessHost host = new();

    [Fact]
    public void An_unknown_path_fails_with_a_message_naming_it()
    {
        // Registers a near miss, so the failure comes from the path and not from an empty
        // registry.
        host.World.Resources.Register("MyLevels/Level4", () => new GameObject("Level4"));
        var e = Assert.Throws<ResourceNotFoundException>(() => Resources.Load("MyLevels/Level5"));
        Assert.Contains("MyLevels/Level5", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_instantiation_builds_a_fresh_tree_under_the_parent()
    {
        var built = 0;
        host.World.Resources.Register("GameUI/MainMenu", () =>
        {
            // Counts builder runs: two rounds of Load and Instantiate must give 2, which rules out
            // a cached tree.
            built++;
            var root = new GameObject("MainMenu");
            _ = new GameObject("Play", root.Transform);
            return root;
        });
        var canvas = new GameObject("Canvas");

        var one = EngineObject.Instantiate(Resources.Load("GameUI/MainMenu"), canvas.Transform);
        var two = EngineObject.Instantiate(Resources.Load("GameUI/MainMenu"), canvas.Transform);

        Assert.Equal(2, built);
        Assert.NotSame(one, two);
        Assert.Equal(2, canvas.Transform.ChildCount);
        Assert.Same(canvas.Transform, one.Transform.Parent);
        Assert.NotNull(one.Transform.Find("Play"));
    }

    [Fact]
    public void Releasing_unused_assets_tells_the_backend()
    {
        var released = 0;
        host.World.Resources.UnusedReleased += () => released++;
        Resources.UnloadUnusedAssets();
        Assert.Equal(1, released);
    }
}
