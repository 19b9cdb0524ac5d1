/*
 * Runs short scenarios through a headless host: a whole object life from scene load to
 * destruction, an Awake hook that instantiates a prefab, and a world system added from another
 * system's hook. Recorder keeps its hook calls in its own list, which stays readable after the
 * component is destroyed. Scenes are registered first and then loaded immediately, so wake-up
 * hooks can be checked before any frame has run.
 */
using System.Collections;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Engine.Tests.Core;

public sealed class SmokeTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Log { get; } = [];

        protected internal override void Awake() => Log.Add("Awake");

        protected internal override void OnEnable() => Log.Add("OnEnable");

        protected internal override void Start()
        {
            Log.Add("Start");
            // The coroutine waits 0.2 s and the invoked call 0.5 s, so one second of running
            // completes both, with "Routine" logged before "Later".
            StartCoroutine(Routine());
            Invoke(nameof(Later), 0.5f);
        }

        protected internal override void Update() => Log.Add("Update");

        protected internal override void OnDisable() => Log.Add("OnDisable");

        protected internal override void OnDestroy() => Log.Add("OnDestroy");

        private void Later() => Log.Add("Later");

        private IEnumerator Routine()
        {
            yield return new WaitForSeconds(0.2f);
            Log.Add("Routine");
        }
    }

    [Fact]
    public void Scene_load_wakes_objects_and_runs_their_hooks_in_order()
    {
        var host = new HeadlessHost();
        Recorder? rec = null;
        host.World.Scenes.Register(new SceneDefinition(0, "test", () =>
        {
            var go = new GameObject("a");
            rec = go.AddComponent<Recorder>();
            go.Transform.Position = new Vector3(1, 2, 3);
        }));
        host.World.Scenes.LoadImmediately(0);
        Assert.Equal(["Awake", "OnEnable"], rec!.Log);
        host.Advance(1f);
        // Index 2 follows Awake and OnEnable, so Start must come before the first Update entry.
        Assert.Equal("Start", rec.Log[2]);
        Assert.Contains("Routine", rec.Log);
        Assert.Contains("Later", rec.Log);
        Assert.True(rec.Log.IndexOf("Routine") < rec.Log.IndexOf("Later"));
        EngineObject.Destroy(rec.GameObject);
        host.Frame();
        Assert.False(rec.IsAlive());
        // How many Update entries there are does not matter here, so only the last two entries are
        // compared.
        Assert.Equal(["OnDisable", "OnDestroy"], rec.Log[^2..]);
    }

    private sealed class OpensOnAwake : Behaviour
    {
        public Prefab? Screen { get; set; }

        public GameObject? Opened { get; private set; }

        /// <summary>
        /// Runs while the scene is still waking its objects, so the new object wakes in the middle
        /// of that pass.
        /// </summary>
        protected internal override void Awake() => Opened = EngineObject.Instantiate(Screen!);
    }

    [Fact]
    public void An_object_built_from_an_awake_hook_does_not_stop_the_rest_of_the_scene_waking()
    {
        var host = new HeadlessHost();
        var screen = host.World.Resources.Register("screen", () => new GameObject("screen").AddComponent<Recorder>().GameObject);
        Recorder? later = null;
        OpensOnAwake? opener = null;
        host.World.Scenes.Register(new SceneDefinition(0, "test", () =>
        {
            opener = new GameObject("opener").AddComponent<OpensOnAwake>();
            // Screen can be set after AddComponent because the scene builder's objects wake once
            // the builder has finished; an Awake inside AddComponent would find Screen still null.
            opener.Screen = screen;
            later = new GameObject("later").AddComponent<Recorder>();
        }));
        host.World.Scenes.LoadImmediately(0);
        Assert.Equal(["Awake", "OnEnable"], opener!.Opened!.GetComponent<Recorder>()!.Log);
        Assert.Equal(["Awake", "OnEnable"], later!.Log);
    }

    private sealed class AddsASystem : WorldSystem
    {
        public Counting? Added { get; private set; }

        /// <summary>
        /// The null-coalescing assignment adds the system on the first pass and keeps that instance
        /// on later ones.
        /// </summary>
        public override void LateUpdate() => Added ??= World.AddSystem(new Counting());
    }

    private sealed class Counting : WorldSystem
    {
        public int Frames { get; private set; }

        public override void LateUpdate() => Frames++;
    }

    [Fact]
    public void A_system_added_from_another_system_s_hook_joins_from_the_next_pass()
    {
        var host = new HeadlessHost();
        var adder = host.World.AddSystem(new AddsASystem());
        host.Frame();
        // The new system joined during this frame's LateUpdate pass, so it must not be called in
        // that same pass; the next two frames bring the count to 2.
        Assert.Equal(0, adder.Added!.Frames);
        host.Frames(2);
        Assert.Equal(2, adder.Added.Frames);
    }
}
