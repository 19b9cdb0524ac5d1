/*
 * Pins down when lifecycle hooks run and in what order, as objects are built, activated, enabled,
 * instantiated and destroyed. Probe components write "name.Hook" entries to a shared EventLog, and
 * the tests compare what Take returns with the exact sequence expected. Take also empties the log,
 * so each comparison covers just the steps since the previous Take or Clear. The host runs one
 * fixed step per frame, which is why a frame is expected to hold exactly one FixedUpdate, ahead of
 * Update and LateUpdate.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tests.Support;

namespace Wingcrash.Engine.Tests.Core;

public sealed class LifecycleOrderTests
{
    private const string Frame = "a.FixedUpdate a.Update a.LateUpdate";
    private const string FirstFrame = "a.Start " + Frame;

    /// <summary>
    /// Dropping empty entries turns "" into an empty array instead of an array holding one empty
    /// string, so "" in the test data means that no hook ran.
    /// </summary>
    private static string[] Split(string phase) => phase.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Awake depends on activity alone, OnEnable needs the object active and the component enabled,
    /// and Start waits for the first frame after OnEnable. In the second row the object is active
    /// but the component disabled, so Awake runs at build time while OnEnable and Start wait for
    /// Enabled = true.
    /// </summary>
    [Theory]
    // active, enabled | after build | frame | SetActive(true) | frame | Enabled = true | frame
    [InlineData(true, true, "a.Awake a.OnEnable", FirstFrame, "", Frame, "", Frame)]
    [InlineData(true, false, "a.Awake", "", "", "", "a.OnEnable", FirstFrame)]
    [InlineData(false, true, "", "", "a.Awake a.OnEnable", FirstFrame, "", Frame)]
    [InlineData(false, false, "", "", "a.Awake", "", "a.OnEnable", FirstFrame)]
    public void Hooks_follow_activity_and_enabled_state(
        bool active, bool enabled, string built, string frame1, string activated, string frame2, string enabledPhase, string frame3)
    {
        var host = Hosts.OneFixedStepPerFrame();
        var log = new EventLog();
        // Build holds back the waking until the callback returns. Enabled is set after
        // AddComponent, so without that delay the rows with enabled false would already have
        // logged OnEnable.
        var probe = host.World.Build(() =>
        {
            var go = new GameObject("a");
            go.SetActive(active);
            var p = go.AddComponent(new Probe(log, "a"));
            p.Enabled = enabled;
            return p;
        });
        Assert.Equal(Split(built), log.Take());
        host.Frame();
        Assert.Equal(Split(frame1), log.Take());
        probe.GameObject.SetActive(true);
        Assert.Equal(Split(activated), log.Take());
        host.Frame();
        Assert.Equal(Split(frame2), log.Take());
        probe.Enabled = true;
        Assert.Equal(Split(enabledPhase), log.Take());
        host.Frame();
        Assert.Equal(Split(frame3), log.Take());
    }

    [Fact]
    public void Adding_to_an_active_object_wakes_the_component_before_AddComponent_returns()
    {
        var host = Hosts.OneFixedStepPerFrame();
        var log = new EventLog();
        var go = new GameObject("a");
        go.AddComponent(new Probe(log, "a"));
        Assert.Equal(["a.Awake", "a.OnEnable"], log.Take());
        host.Frame();
        Assert.Equal(Split(FirstFrame), log.Take());
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "root.Awake root.OnEnable child.Awake child.OnEnable")]
    public void Instantiate_wakes_only_under_an_active_parent(bool parentActive, string onInstantiate)
    {
        var host = Hosts.OneFixedStepPerFrame();
        var log = new EventLog();
        var parent = new GameObject("parent");
        parent.SetActive(parentActive);
        // The factory uses ordinary AddComponent calls on active objects, yet the log must show
        // one wake-up for the copy under an active parent and none otherwise, so making the prefab
        // itself may not wake its probes.
        var prefab = host.World.Resources.Register("Test/Pair", () =>
        {
            var root = new GameObject("root");
            root.AddComponent(new Probe(log, "root"));
            new GameObject("child", root.Transform).AddComponent(new Probe(log, "child"));
            return root;
        });

        var made = host.World.Instantiate(prefab, parent.Transform);

        Assert.Equal(Split(onInstantiate), log.Take());
        Assert.Equal(parentActive, made.ActiveInHierarchy);
        host.Frame();
        if (!parentActive)
        {
            Assert.Empty(log.Take());
            // The wake-up that Instantiate skipped is only postponed: activating the parent now
            // yields the same four hooks in the same order.
            parent.SetActive(true);
            Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], log.Take());
        }
    }

    [Fact]
    public void Activation_cascades_parent_first_in_sibling_order_and_skips_self_inactive_children()
    {
        var host = Hosts.OneFixedStepPerFrame();
        var log = new EventLog();
        var p = new GameObject("p");
        p.AddComponent(new Probe(log, "p"));
        var a = new GameObject("a", p.Transform);
        a.AddComponent(new Probe(log, "a"));
        new GameObject("a1", a.Transform).AddComponent(new Probe(log, "a1"));
        var b = new GameObject("b", p.Transform);
        b.AddComponent(new Probe(log, "b"));
        var off = new GameObject("off", p.Transform);
        // Deactivated before the probe is added, so that probe never wakes, and reactivating the
        // parent does not override the child's own inactive flag. An "off" entry in either list
        // below would break the test.
        off.SetActive(false);
        off.AddComponent(new Probe(log, "off"));
        host.Frame();
        log.Clear();

        p.SetActive(false);
        // The walk is depth first: a1, the child of a, comes before b, the sibling of a.
        // Reactivation repeats this order with OnEnable and without a second Awake.
        Assert.Equal(["p.OnDisable", "a.OnDisable", "a1.OnDisable", "b.OnDisable"], log.Take());
        p.SetActive(true);
        Assert.Equal(["p.OnEnable", "a.OnEnable", "a1.OnEnable", "b.OnEnable"], log.Take());
        Assert.False(off.ActiveInHierarchy);
    }

    [Fact]
    public void Activating_twice_wakes_once_and_Start_runs_once_across_reactivation()
    {
        var host = Hosts.OneFixedStepPerFrame();
        var log = new EventLog();
        var go = new GameObject("a");
        go.SetActive(false);
        var probe = go.AddComponent(new Probe(log, "a"));

        go.SetActive(true);
        // The second activation and the Enabled assignment change nothing, since the object is
        // already active and the component already enabled, so neither may log again.
        go.SetActive(true);
        probe.Enabled = true;
        Assert.Equal(["a.Awake", "a.OnEnable"], log.Take());

        host.Frame();
        go.SetActive(false);
        go.SetActive(true);
        host.Frame();
        Assert.Equal(Split($"{FirstFrame} a.OnDisable a.OnEnable {Frame}"), log.Take());
    }

    [Fact]
    public void Destroy_during_Update_takes_effect_at_the_end_of_the_frame()
    {
        var host = Hosts.OneFixedStepPerFrame();
        var log = new EventLog();
        var a = new GameObject("a").AddComponent(new Probe(log, "a"));
        var b = new GameObject("b").AddComponent(new Probe(log, "b"));
        var aliveRightAfterDestroy = false;
        host.Frame();
        log.Clear();
        // The callback runs inside a's Update, before b has had its turn. Both objects must still
        // finish the frame, b.Update and both LateUpdates included, before their teardown hooks
        // run, one object at a time.
        a.DuringUpdate = self =>
        {
            EngineObject.Destroy(self.GameObject);
            EngineObject.Destroy(b.GameObject);
            aliveRightAfterDestroy = self.IsAlive() && b.IsAlive();
        };

        host.Frame();

        // The flag starts as false, so this also proves that the callback ran.
        Assert.True(aliveRightAfterDestroy);
        Assert.Equal(
            ["a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
             "a.OnDisable", "a.OnDestroy", "b.OnDisable", "b.OnDestroy"],
            log.Take());
        Assert.False(a.IsAlive());
        Assert.False(a.GameObject.IsAlive());
        Assert.DoesNotContain(a.GameObject, host.World.Roots);
        host.Frames(3);
        Assert.Empty(log.Take());
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object_alive()
    {
        var host = Hosts.OneFixedStepPerFrame();
        var log = new EventLog();
        var go = new GameObject("a");
        var probe = go.AddComponent(new Probe(log, "a"));
        host.Frame();
        log.Clear();

        EngineObject.Destroy(probe);
        // Destruction is deferred outside a frame too: the component can still be found here and
        // gets one more full frame of hooks before it goes.
        Assert.Same(probe, go.GetComponent<Probe>());
        host.Frame();

        Assert.Equal(Split($"{Frame} a.OnDisable a.OnDestroy"), log.Take());
        Assert.False(probe.IsAlive());
        Assert.True(go.IsAlive());
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void A_behaviour_added_during_Update_starts_next_frame_before_any_of_its_per_frame_hooks()
    {
        var host = Hosts.OneFixedStepPerFrame();
        var log = new EventLog();
        var a = new GameObject("a").AddComponent(new Probe(log, "a"));
        host.Frame();
        log.Clear();
        a.DuringUpdate = self =>
        {
            // Clearing the callback first makes it fire once; otherwise the second frame would
            // create another b and spoil the expected log.
            self.DuringUpdate = null;
            new GameObject("b").AddComponent(new Probe(log, "b"));
        };

        host.Frame();
        // Although b is awake and enabled before the LateUpdate pass, it gets no LateUpdate in
        // this frame, because its Start has not run yet.
        Assert.Equal(["a.FixedUpdate", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate"], log.Take());
        host.Frame();
        Assert.Equal(["b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], log.Take());
    }

    [Fact]
    public void Awake_that_deactivates_its_object_stops_the_wake_up_there()
    {
        var host = Hosts.OneFixedStepPerFrame();
        var log = new EventLog();
        // Build is needed so that the later component and the child exist before the first Awake
        // runs. With plain AddComponent calls, Awake would deactivate the object before either had
        // been added, and the test would not cover an interrupted wake-up.
        var go = host.World.Build(() =>
        {
            var g = new GameObject("a");
            g.AddComponent(new SelfDeactivating(log));
            g.AddComponent(new Probe(log, "later"));
            new GameObject("child", g.Transform).AddComponent(new Probe(log, "child"));
            return g;
        });
        host.Frame();

        // Neither the component's own OnEnable nor any hook of the later component or the child
        // may follow, since the object is inactive once this Awake returns.
        Assert.Equal(["first.Awake"], log.Take());
        Assert.False(go.ActiveInHierarchy);
    }

    private sealed class SelfDeactivating(EventLog log) : Behaviour
    {
        protected internal override void Awake()
        {
            log.Add("first.Awake");
            GameObject.SetActive(false);
        }

        protected internal override void OnEnable() => log.Add("first.OnEnable");
    }
}
