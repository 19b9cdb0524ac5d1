/*
 * Checks what a throwing lifecycle hook does to the objects around it, in both error modes of the
 * world. Faulty throws from the one hook it is given, while a Probe beside it logs its own hooks
 * to show that they still ran. With rethrowing off the messages collect in a list; with the
 * default settings the exception leaves AddComponent.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.Tests.Support;

namespace Wingcrash.Engine.Tests.Core;

public sealed class HookFailureTests
{
    private sealed class Faulty(string failingHook) : Behaviour
    {
        private void FailIf(string hook)
        {
            if (hook == failingHook)
                throw new InvalidOperationException($"{hook} broke");
        }

        protected internal override void Awake() => FailIf(nameof(Awake));

        protected internal override void OnEnable() => FailIf(nameof(OnEnable));

        protected internal override void OnDisable() => FailIf(nameof(OnDisable));

        protected internal override void OnDestroy() => FailIf(nameof(OnDestroy));
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void When_failures_are_logged_a_failing_hook_does_not_stop_the_frame_or_its_neighbours(string hook)
    {
        var host = new HeadlessHost();
        var errors = new List<string>();
        // Both settings must precede the first load, since Awake and OnEnable failures come while
        // the scene wakes.
        host.World.RethrowExceptions = false;
        host.World.ErrorSink = errors.Add;
        var log = new EventLog();
        host.World.Scenes.Register(new SceneDefinition(1, "game", () =>
        {
            new GameObject("faulty").AddComponent(new Faulty(hook));
            new GameObject("after").AddComponent(new Probe(log, "after"));
        }));

        SceneManager.LoadScene(1);
        host.Frame();
        // Loading the scene again tears down the first pair, which brings OnDisable and OnDestroy
        // into play; the extra frame below lets the second probe start.
        SceneManager.LoadScene(1);
        host.Frame();
        host.Frame();

        Assert.Equal(2, log.Count("after.Awake"));
        Assert.Equal(1, log.Count("after.OnDestroy"));
        Assert.Equal(2, log.Count("after.Start"));
        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.Contains($"{hook} broke", e, StringComparison.Ordinal));
        // A single root means the first faulty object was removed even when its own teardown hook
        // threw.
        Assert.Single(host.World.Roots, r => r.Name == "faulty");
    }

    [Fact]
    public void When_failures_are_rethrown_a_failing_Awake_reaches_the_caller()
    {
        _ = new HeadlessHost();
        var go = new GameObject("faulty");
        Assert.Throws<InvalidOperationException>(() => go.AddComponent(new Faulty("Awake")));
    }
}
