/*
 * Loads registered scenes in a headless host and checks what a load destroys, when it takes effect
 * and which component a lookup finds. LoadImmediately swaps the scene within the call, whereas
 * LoadScene and LoadSceneAsync queue the load until the end of the next host frame. Probes in the
 * scene and in the surviving tree write their lifecycle events to one shared log, told apart by
 * their prefix.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.Tests.Support;

namespace Wingcrash.Engine.Tests.Scenes;

public sealed class SceneReloadTests
{
    private sealed class Manager : Behaviour
    {
        public int Starts { get; private set; }

        /// <summary>
        /// The count tells whether the component has had its first frame yet.
        /// </summary>
        protected internal override void Start() => Starts++;
    }

    /// <summary>The game's singleton lookup: keep the found one while it lives, search again once it is dead.</summary>
    private sealed class Lookup<T> where T : Component
    {
        private T? cached;

        /// <summary>
        /// A null or dead cached value triggers a new search, whose result is stored and returned.
        /// A search that finds nothing stores null, so the next call searches again.
        /// </summary>
        public T? Instance => cached.IsAlive() ? cached : cached = Component.FindObjectOfType<T>();
    }

    private readonly HeadlessHost host = new();
    private readonly EventLog log = new();
    private GameObject? survivor;

    /// <summary>
    /// The builders run on load, not here, so loading scene 1 twice gives two separate Hub trees.
    /// </summary>
    public SceneReloadTests()
    {
        host.World.Scenes.Register(new SceneDefinition(0, "splash", () => new GameObject("Splash")));
        host.World.Scenes.Register(new SceneDefinition(1, "game", () =>
        {
            var hub = new GameObject("Hub");
            hub.AddComponent<Manager>();
            new GameObject("Child", hub.Transform).AddComponent(new Probe(log, "scene"));
        }));
    }

    /// <summary>
    /// Marks the child, not the root, as surviving. The reload test then expects the root to live
    /// on too, so the mark must cover the whole tree.
    /// </summary>
    private void MakeSurvivor()
    {
        survivor = new GameObject("Survivor");
        new GameObject("Kept", survivor.Transform).AddComponent(new Probe(log, "kept"));
        EngineObject.DontDestroyOnLoad(survivor.Transform.GetChild(0).GameObject);
    }

    [Fact]
    public void A_reload_destroys_all_but_surviving_objects_and_lookup_finds_the_new_component()
    {
        var lookup = new Lookup<Manager>();
        host.World.Scenes.LoadImmediately(1);
        MakeSurvivor();
        host.Frame();
        var first = lookup.Instance;
        Assert.NotNull(first);
        // Drops the events of the first load, so that what the log holds below comes from the
        // reload.
        log.Clear();

        SceneManager.LoadScene(1);
        // The load is merely queued at this point, so the old component is still alive and cached.
        Assert.Same(first, lookup.Instance);
        host.Frame();

        Assert.False(first.IsAlive());
        var second = lookup.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());
        Assert.Same(second, lookup.Instance);
        Assert.True(survivor.IsAlive());
        // The surviving root keeps its place and the newly built Hub comes after it.
        Assert.Equal(["Survivor", "Hub"], host.World.Roots.Select(r => r.Name));
        Assert.Equal(1, SceneManager.ActiveSceneBuildIndex);
        Assert.Contains("scene.OnDestroy", log.Entries);
        Assert.DoesNotContain("kept.OnDestroy", log.Entries);
        // The scene is built at the end of the frame, too late for Start, which follows in the
        // next one.
        Assert.Equal(0, second.Starts);
        host.Frame();
        Assert.Equal(1, second.Starts);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        host.World.Scenes.LoadImmediately(0);
        var splash = host.World.Find("Splash");
        var handle = SceneManager.LoadSceneAsync(1);
        Assert.True(host.World.Scenes.IsLoadPending);
        Assert.False(handle.IsDone);

        host.Frame();

        Assert.False(splash.IsAlive());
        Assert.True(handle.IsDone);
        Assert.NotNull(host.World.Find("Hub/Child"));
        // Loading wakes and enables the new objects within the same frame; nothing more is logged
        // by then.
        Assert.Equal(["scene.Awake", "scene.OnEnable"], log.Entries);
    }

    [Fact]
    public void Loading_an_unregistered_scene_fails_at_the_call()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));
        Assert.Contains("7", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Of_two_objects_of_one_type_the_first_found_wins_until_destroyed()
    {
        var lookup = new Lookup<Manager>();
        var a = new GameObject("a").AddComponent<Manager>();
        var b = new GameObject("b").AddComponent<Manager>();

        for (var i = 0; i < 3; i++)
        {
            Assert.Same(a, lookup.Instance);
            Assert.Same(a, Component.FindObjectOfType<Manager>());
            host.Frame();
        }
        // Destroy takes effect at the end of the frame, so the lookup still returns a until the
        // next Frame call and moves on to b after it.
        EngineObject.Destroy(a.GameObject);
        Assert.Same(a, lookup.Instance);
        host.Frame();

        Assert.Same(b, lookup.Instance);
        Assert.Same(b, Component.FindObjectOfType<Manager>());
        Assert.Equal([b], Component.FindObjectsOfType<Manager>());
    }

    [Fact]
    public void Lookup_skips_inactive_objects()
    {
        var a = new GameObject("a").AddComponent<Manager>();
        var b = new GameObject("b").AddComponent<Manager>();
        a.GameObject.SetActive(false);
        Assert.Same(b, Component.FindObjectOfType<Manager>());
        b.GameObject.SetActive(false);
        Assert.Null(Component.FindObjectOfType<Manager>());
    }
}
