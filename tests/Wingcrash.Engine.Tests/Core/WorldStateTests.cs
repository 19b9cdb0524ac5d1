/*
 * Checks that State<T> gives each world one lasting object per type: values survive a scene
 * reload, two types stay apart, and a second world starts with its own fresh objects.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Scenes;

namespace Wingcrash.Engine.Tests.Core;

public sealed class WorldStateTests
{
    private sealed class Axes
    {
        public float Horizontal;
    }

    private sealed class Counter
    {
        public int Count;
    }

    [Fact]
    public void Each_world_keeps_its_own_state_across_scene_loads_and_types_never_share_a_slot()
    {
        var a = new HeadlessHost().World;
        var b = new HeadlessHost().World;
        a.Scenes.Register(new SceneDefinition(0, "game", () => new GameObject("Root")));
        a.Scenes.LoadImmediately(0);

        a.State<Axes>().Horizontal = 0.5f;
        a.State<Counter>().Count = 3;
        // The second load replaces the scene's objects, so state tied to the scene would be back
        // at its defaults in the checks below.
        a.Scenes.LoadImmediately(0);

        Assert.Same(a.State<Axes>(), a.State<Axes>());
        Assert.Equal(0.5f, a.State<Axes>().Horizontal);
        Assert.Equal(3, a.State<Counter>().Count);
        Assert.NotSame(a.State<Axes>(), b.State<Axes>());
        Assert.Equal(0f, b.State<Axes>().Horizontal);
        Assert.Equal(0, b.State<Counter>().Count);
    }
}
