/*
 * Checks delayed calls, repeating calls, coroutines and delayed destruction against a headless
 * host whose frames last exactly 1/32 s. A test starts work on the shared TimerTarget, moves time
 * on with Frame, Frames or Advance, then reads the target's counters. Since 1/32 is exact in
 * binary, due times such as 0.5 s fall precisely on a frame and can be asserted without slack. The
 * host is created before the GameObject, and one frame runs before the test body begins.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Tests.Support;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    public enum Delay
    {
        Invoke,
        ScaledWait,
        RealtimeWait,
    }

    private readonly HeadlessHost host = Hosts.ExactFrames();
    private readonly TimerTarget timer;

    public DelayedCallTests()
    {
        timer = new GameObject("timer").AddComponent<TimerTarget>();
        host.Frame();
    }

    /// <summary>
    /// An Invoke shows up in the Fired counter; both waits run through WaitThenFinish, which sets
    /// RoutineDone.
    /// </summary>
    private bool Done(Delay kind) => kind == Delay.Invoke ? timer.Fired > 0 : timer.RoutineDone;

    private void Begin(Delay kind, float seconds)
    {
        switch (kind)
        {
            case Delay.Invoke: timer.Invoke(TimerTarget.FireName, seconds); break;
            case Delay.ScaledWait: timer.StartCoroutine(timer.WaitThenFinish(new WaitForSeconds(seconds))); break;
            default: timer.StartCoroutine(timer.WaitThenFinish(new WaitForSecondsRealtime(seconds))); break;
        }
    }

    /// <summary>
    /// The last number is the frame on which a one-second delay fires, or -1 if it must not fire
    /// while the scale stays as given. At scale 0.5 a frame adds 1/64 s of scaled time, hence 64
    /// frames, while the realtime wait stays at 32.
    /// </summary>
    [Theory]
    // Frames are 1/32 s, so one second of the counted clock is exactly 32 frames at scale 1.
    [InlineData(Delay.Invoke, 1f, 32)]
    [InlineData(Delay.Invoke, 0.5f, 64)]
    [InlineData(Delay.Invoke, 0f, -1)]
    [InlineData(Delay.ScaledWait, 1f, 32)]
    [InlineData(Delay.ScaledWait, 0.5f, 64)]
    [InlineData(Delay.ScaledWait, 0f, -1)]
    [InlineData(Delay.RealtimeWait, 1f, 32)]
    [InlineData(Delay.RealtimeWait, 0.5f, 32)]
    [InlineData(Delay.RealtimeWait, 0f, 32)]
    public void Each_delay_counts_its_own_clock(Delay kind, float timeScale, int framesToFire)
    {
        Time.TimeScale = timeScale;
        Begin(kind, 1f);

        if (framesToFire < 0)
        {
            host.Advance(5f);
            Assert.False(Done(kind));
            Time.TimeScale = 1f;
            // The full 32 frames are still needed after the pause, which proves that none of the
            // five paused seconds were counted.
            framesToFire = 32;
        }
        // Stopping one frame short catches a delay that fires early; the single frame after it
        // catches one that fires late.
        host.Frames(framesToFire - 1);
        Assert.False(Done(kind));
        host.Frame();
        Assert.True(Done(kind));
    }

    [Fact]
    public void InvokeRepeating_fires_at_the_delay_then_every_period_until_cancelled()
    {
        timer.InvokeRepeating(TimerTarget.FireName, 0.5f, 0.25f);
        host.Advance(1.5f);
        // Calls fall at 0.5, 0.75, 1, 1.25 and 1.5 s; the fifth lands on the last frame advanced.
        Assert.Equal(5, timer.Fired);
        Assert.True(timer.IsInvoking(TimerTarget.FireName));

        timer.CancelInvoke(TimerTarget.FireName);
        host.Advance(1f);
        Assert.Equal(5, timer.Fired);
        Assert.False(timer.IsInvoking());
    }

    [Fact]
    public void CancelInvoke_by_name_leaves_the_others_and_IsInvoking_tracks_pending_calls()
    {
        Assert.False(timer.IsInvoking());
        timer.Invoke(TimerTarget.FireName, 1f);
        timer.Invoke(TimerTarget.AnotherName, 2f);
        Assert.True(timer.IsInvoking());
        Assert.True(timer.IsInvoking(TimerTarget.FireName));

        timer.CancelInvoke(TimerTarget.FireName);
        Assert.False(timer.IsInvoking(TimerTarget.FireName));
        Assert.True(timer.IsInvoking(TimerTarget.AnotherName));
        host.Advance(3f);

        Assert.Equal(0, timer.Fired);
        Assert.Equal(1, timer.Other);
        Assert.False(timer.IsInvoking());

        timer.Invoke(TimerTarget.FireName, 1f);
        timer.Invoke(TimerTarget.AnotherName, 1f);
        // Without a name, both pending calls are dropped, so the counters keep their values from
        // the first half.
        timer.CancelInvoke();
        host.Advance(2f);
        Assert.Equal(0, timer.Fired);
        Assert.Equal(1, timer.Other);
    }

    /// <summary>
    /// "TakesArgument" does exist on the target but has a parameter, so it is refused like an
    /// unknown name. The error must come from the call itself, name the operation and leave nothing
    /// pending.
    /// </summary>
    [Theory]
    [InlineData("NoSuchOperation")]
    [InlineData("TakesArgument")]
    [InlineData("")]
    public void Invoking_an_unknown_operation_fails_at_the_call(string name)
    {
        var e = Assert.Throws<ArgumentException>(() => timer.Invoke(name, 1f));
        Assert.Contains($"'{name}'", e.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => timer.InvokeRepeating(name, 1f, 1f));
        Assert.False(timer.IsInvoking());
    }

    public enum Interruption
    {
        Disable,
        Deactivate,
        Destroy,
    }

    /// <summary>
    /// Disable affects just the component, while the other two act on the whole GameObject.
    /// </summary>
    private void Interrupt(Interruption how)
    {
        switch (how)
        {
            case Interruption.Disable: timer.Enabled = false; break;
            case Interruption.Deactivate: timer.GameObject.SetActive(false); break;
            default: EngineObject.Destroy(timer.GameObject); break;
        }
    }

    [Theory]
    [InlineData(Interruption.Disable, true)]
    [InlineData(Interruption.Deactivate, true)]
    [InlineData(Interruption.Destroy, false)]
    public void Delayed_calls_survive_disabling_and_deactivation_but_end_with_the_object(Interruption how, bool fires)
    {
        timer.Invoke(TimerTarget.FireName, 0.5f);
        Interrupt(how);
        host.Advance(1f);

        Assert.Equal(fires ? 1 : 0, timer.Fired);
        // Holds in all three cases: the call has either fired or been dropped with its object.
        Assert.False(timer.IsInvoking());
    }

    /// <summary>
    /// Four steps are done before the interruption. A disabled component keeps stepping for six
    /// more frames, giving 10; deactivation stops at 4; destruction allows one more, giving 5.
    /// </summary>
    [Theory]
    [InlineData(Interruption.Disable, 10)]
    [InlineData(Interruption.Deactivate, 4)]
    // Destroy is deferred: the routine still steps in the frame whose end removes the object.
    [InlineData(Interruption.Destroy, 5)]
    public void Routines_end_when_their_object_is_deactivated_or_destroyed(Interruption how, int steps)
    {
        timer.StartCoroutine(timer.CountFrames());
        host.Frames(3);
        // One step runs inside StartCoroutine itself, then one in each of the three frames.
        Assert.Equal(4, timer.RoutineSteps);

        Interrupt(how);
        host.Frames(3);
        // Reactivating shows that the routine was ended and not merely paused: the count must stay
        // at 4.
        if (how == Interruption.Deactivate)
            timer.GameObject.SetActive(true);
        host.Frames(3);

        Assert.Equal(steps, timer.RoutineSteps);
    }

    [Fact]
    public void StopCoroutine_and_StopAllCoroutines_stop_routines()
    {
        var counting = timer.StartCoroutine(timer.CountFrames());
        host.Frames(2);
        timer.StopCoroutine(counting);
        host.Frames(2);
        Assert.Equal(3, timer.RoutineSteps);
        Assert.True(counting.IsDone);

        var enumerator = timer.CountFrames();
        timer.StartCoroutine(enumerator);
        // A routine can be stopped by its enumerator as well as by the handle StartCoroutine
        // returned.
        timer.StopCoroutine(enumerator);
        timer.StartCoroutine(timer.WaitThenFinish(new WaitForSeconds(0.1f)));
        timer.StopAllCoroutines();
        host.Advance(1f);
        // The fourth step is the one the second routine took at once on starting, before it was
        // stopped.
        Assert.Equal(4, timer.RoutineSteps);
        Assert.False(timer.RoutineDone);
    }

    [Fact]
    public void Waits_for_a_frame_a_condition_a_nested_routine_and_another_routine()
    {
        var gate = false;
        var steps = new List<string>();
        IEnumerator<object?> Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner done");
        }
        IEnumerator<object?> Outer()
        {
            yield return null;
            steps.Add("frame");
            yield return new WaitUntil(() => gate);
            steps.Add("gate");
            yield return Inner();
            steps.Add("after inner");
            yield return timer.StartCoroutine(timer.WaitThenFinish(new WaitForSeconds(0.25f)));
            steps.Add("after other");
        }
        var outer = timer.StartCoroutine(Outer());
        // Outer has already run up to its first yield, which comes before anything is recorded.
        Assert.Empty(steps);
        host.Frame();
        Assert.Equal(["frame"], steps);
        host.Frames(3);
        Assert.Equal(["frame"], steps);
        gate = true;
        host.Frame();
        // Once the condition holds, the routine goes on in that same frame and enters Inner, which
        // runs to its own yield.
        Assert.Equal(["frame", "gate", "inner"], steps);
        host.Frame();
        // Inner's end and the outer routine's next step share a frame, so nesting adds no extra
        // frame of delay.
        Assert.Equal(["frame", "gate", "inner", "inner done", "after inner"], steps);
        // The wait is 0.25 s, or 8 frames; 16 are run, so this part checks completion and not the
        // exact frame.
        host.Advance(0.5f);
        Assert.True(timer.RoutineDone);
        Assert.Equal("after other", steps[^1]);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void A_routine_started_on_an_inactive_object_does_not_run()
    {
        var errors = new List<string>();
        host.World.ErrorSink = errors.Add;
        timer.GameObject.SetActive(false);

        var routine = timer.StartCoroutine(timer.CountFrames());
        host.Frames(2);

        // The refused start still returns a handle, already done, and reports one error through
        // the sink instead of throwing.
        Assert.True(routine.IsDone);
        Assert.Equal(0, timer.RoutineSteps);
        Assert.Single(errors);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_in_scaled_time()
    {
        EngineObject.Destroy(timer.GameObject, 0.5f);
        Time.TimeScale = 0f;
        // Two seconds pass at scale 0, four times the delay, and must not count towards it; the
        // 0.5 s at scale 1 below then uses it up.
        host.Advance(2f);
        Assert.True(timer.IsAlive());
        Time.TimeScale = 1f;
        host.Advance(0.5f);
        Assert.False(timer.IsAlive());
    }
}
