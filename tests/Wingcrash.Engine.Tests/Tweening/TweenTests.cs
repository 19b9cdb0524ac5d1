/*
 * Covers the tween library on a simulated clock: delays, axis masks, loops, time scale,
 * cancellation, replay and easing curves. NewHost makes a host whose world is the current one and
 * carries a TweenSystem; the tests then start tweens through the static Tweens methods, which are
 * given no world. Time moves only through host.Advance, so a tween's value can be read at a chosen
 * moment, often halfway, where the expected number is the midpoint of start and end.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Tweening;

namespace Wingcrash.Engine.Tests.Tweening;

public sealed class TweenTests
{
    // 0.05 s frames keep simulated time exact enough to pin moments to a frame.
    private static HeadlessHost NewHost()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        // Set before any object or tween is made, since the tests create both without naming a
        // world.
        World.Current = host.World;
        host.World.AddSystem(new TweenSystem());
        return host;
    }

    [Fact]
    public void Local_move_on_two_axes_waits_its_delay_then_reaches_the_end_value()
    {
        var host = NewHost();
        var go = new GameObject("lift");
        go.Transform.LocalPosition = new Vector3(1, 2, 3);
        var completed = 0;
        Tweens.MoveLocal(go.Transform, new Vector3(5, 9, -3), 4f, Axes.XZ).SetDelay(2f).OnComplete(() => completed++);

        // 1.95 s is one frame short of the 2 s delay, so nothing may have moved yet.
        host.Advance(1.95f);
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.LocalPosition);
        // Now at 4 s, which is 2 s into the 4 s move: X is halfway from 1 to 5, or 3, and Z
        // halfway from 3 to -3, or 0.
        host.Advance(2.05f);
        Assert.Equal(3f, go.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, go.Transform.LocalPosition.Z, 3);
        host.Advance(2f);
        // Y keeps its 2 although the target says 9, because Axes.XZ leaves that axis alone.
        Assert.Equal(new Vector3(5, 2, -3), go.Transform.LocalPosition);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Endless_ping_pong_has_a_period_of_two_durations_and_never_completes()
    {
        var host = NewHost();
        var value = -1f;
        var completed = 0;
        // A loop count of -1 means endless. One leg lasts 1 s, so 0 to 10 and back takes 2 s, and
        // the eight half-second samples cover two full periods.
        Tweens.Value(0f, 10f, 1f, v => value = v).SetLoops(-1, LoopType.PingPong).OnComplete(() => completed++);

        var samples = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            host.Advance(0.5f);
            samples.Add(MathF.Round(value, 3));
        }

        Assert.Equal([5f, 10f, 5f, 0f, 5f, 10f, 5f, 0f], samples);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_counted_ping_pong_ends_back_at_the_start_and_completes_once()
    {
        var host = NewHost();
        var value = -1f;
        var completed = 0;
        // Each leg counts as one loop, so two loops are out and back, done after 2 s. Starting
        // value at -1 proves that the final 0 was written by the tween.
        Tweens.Value(0f, 10f, 1f, v => value = v).SetLoops(2, LoopType.PingPong).OnComplete(() => completed++);
        host.Advance(5f);
        Assert.Equal(0f, value);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// At time scale zero a scaled tween never leaves scale 1, while an unscaled one still finishes
    /// within the 3 s advanced.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1)]
    [InlineData(0f, false, 0)]
    [InlineData(0f, true, 1)]
    public void Completion_runs_once_and_scaled_tweens_stand_still_at_time_scale_zero(float timeScale, bool unscaled, int expectedCompletions)
    {
        var host = NewHost();
        host.World.Time.TimeScale = timeScale;
        var go = new GameObject("coin");
        var completed = 0;
        Tweens.Scale(go.Transform, 0.9f, 0.5f).SetUnscaled(unscaled).OnComplete(() => completed++);

        host.Advance(3f);

        Assert.Equal(expectedCompletions, completed);
        Assert.Equal(expectedCompletions == 1 ? 0.9f : 1f, go.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_tween_dies_with_its_object_and_cancel_skips_completion()
    {
        var host = NewHost();
        var go = new GameObject("coin");
        var other = new GameObject("other");
        var completed = 0;
        var a = Tweens.Move(go.Transform, new Vector3(10, 0, 0), 1f).OnComplete(() => completed++);
        var b = Tweens.Move(other.Transform, new Vector3(10, 0, 0), 1f).OnComplete(() => completed++);
        host.Advance(0.5f);
        // Both tweens are halfway here. Destroying the target ends the first, and Cancel ends the
        // second; neither may call OnComplete.
        EngineObject.Destroy(go);
        b.Cancel();
        host.Advance(1f);

        Assert.Equal(TweenState.Cancelled, a.State);
        Assert.Equal(TweenState.Cancelled, b.State);
        Assert.Equal(0, completed);
        // Cancel leaves the object where it was, halfway to 10, rather than jumping to the end or
        // returning to the start.
        Assert.Equal(5f, other.Transform.Position.X, 3);
        Assert.Equal(0, host.World.GetSystem<TweenSystem>()!.PlayingCount);
    }

    [Fact]
    public void A_handle_replayed_with_a_new_end_value_heads_there_from_where_it_is()
    {
        var host = NewHost();
        var go = new GameObject("list");
        var tween = Tweens.MoveLocal(go.Transform, new Vector3(-900, 12, 0), 1f);
        host.Advance(1f);
        Assert.Equal(new Vector3(-900, 12, 0), go.Transform.LocalPosition);

        // The finished handle is reused. It must start from the current -900, so half a second
        // later X is -450; starting again from the original 0 would give 0 at that point.
        tween.ChangeEndValue(new Vector3(0, 12, 0)).Play();
        host.Advance(0.5f);
        Assert.Equal(-450f, go.Transform.LocalPosition.X, 2);
        host.Advance(0.5f);
        Assert.Equal(new Vector3(0, 12, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void Keyed_curve_eases_between_its_keys_and_holds_outside()
    {
        var curve = EaseCurve.EaseInOut();
        // Outside the key range the curve holds its end values, so -1 gives 0 and 2 gives 1.
        Assert.Equal(0f, curve.Evaluate(-1f));
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        Assert.Equal(1f, curve.Evaluate(2f));
        // A slow start puts the curve below the straight line early on.
        Assert.True(curve.Evaluate(0.1f) < 0.1f);
        var line = EaseCurve.Linear();
        Assert.Equal(0.25f, line.Evaluate(0.25f), 4);

        var host = NewHost();
        var value = 0f;
        Tweens.Value(0f, 100f, 1f, v => value = v).SetEase(curve);
        host.Advance(0.25f);
        // The tween must take its progress from the curve: 100 times the curve's value at a
        // quarter of the duration.
        Assert.Equal(100f * curve.Evaluate(0.25f), value, 3);
    }
}
