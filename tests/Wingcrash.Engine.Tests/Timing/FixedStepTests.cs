/*
 * Checks how a HeadlessHost turns frame time into fixed steps, and how time scale and the stall
 * cap bend that. Two small Behaviours act as probes: StepCounter records the delta seen in each
 * callback, and Freezer sets the time scale to zero from inside a step. Each test builds its own
 * host, then any probe object, and only then advances frames, so counts start at zero. Results are
 * read from the probe or from the host's World.Time.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Engine.Tests.Timing;

public sealed class FixedStepTests
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        public List<float> FixedDeltas { get; } = [];

        public List<float> FrameDeltas { get; } = [];

        protected internal override void FixedUpdate()
        {
            Steps++;
            // The same Time.DeltaTime property is read in both callbacks: here it must equal the
            // fixed step, in Update the capped, scaled frame time.
            FixedDeltas.Add(Time.DeltaTime);
        }

        protected internal override void Update() => FrameDeltas.Add(Time.DeltaTime);
    }

    /// <summary>
    /// Steps follow accumulated time, not frames: ten 0.01 s frames hold 0.1 s, so five 0.02 s
    /// steps. In the last row each stalled frame counts 0.25 s, or 12.5 steps; the halves carry
    /// over and four frames give 50.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.01f, 1f, 10, 5)]
    [InlineData(0.04f, 1f, 5, 10)]
    [InlineData(1f / 30f, 1f, 30, 50)]
    [InlineData(0.02f, 0.5f, 10, 5)]
    [InlineData(0.02f, 0f, 10, 0)]
    // A 1 s stall counts as MaximumDeltaTime (0.25 s): 12 steps, the rest carried over.
    [InlineData(1f, 1f, 1, 12)]
    [InlineData(1f, 1f, 4, 50)]
    public void Frames_run_the_fixed_steps_their_scaled_time_holds(float frameTime, float timeScale, int frames, int expectedSteps)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        host.World.Time.TimeScale = timeScale;
        var counter = new GameObject("c").AddComponent<StepCounter>();

        host.Frames(frames);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.All(counter.FixedDeltas, d => Assert.Equal(host.World.Time.FixedDeltaTime, d));
        // Scaling comes before the cap, so a 1 s frame at scale 1 reports 0.25 s.
        Assert.All(counter.FrameDeltas, d => Assert.Equal(MathF.Min(frameTime * timeScale, host.World.Time.MaximumDeltaTime), d));
    }

    private sealed class Freezer : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void FixedUpdate()
        {
            // Only the second step writes the scale, so steps after the test restores it run
            // undisturbed.
            if (++Steps == 2)
                Time.TimeScale = 0f;
        }
    }

    [Fact]
    public void Stopping_time_in_a_fixed_step_drops_the_steps_still_due_in_that_frame()
    {
        // One 0.1 s frame holds five 0.02 s steps; the second one stops time.
        var host = new HeadlessHost(frameTime: 0.1f);
        var freezer = new GameObject("f").AddComponent<Freezer>();

        host.Frame();
        Assert.Equal(2, freezer.Steps);
        host.Frames(3);
        Assert.Equal(2, freezer.Steps);

        host.World.Time.TimeScale = 1f;
        host.Frame();
        // 2 + 5 = 7: the three steps dropped earlier are not made up once time runs again.
        Assert.Equal(7, freezer.Steps);
    }

    [Fact]
    public void A_stall_is_capped_in_scaled_time_but_not_in_real_time()
    {
        var host = new HeadlessHost();
        host.Step(3f);
        var time = host.World.Time;
        // The single 3 s step reads as 0.25 s on the scaled clock and 3 s on the unscaled one.
        Assert.Equal(time.MaximumDeltaTime, time.FrameDeltaTime);
        Assert.Equal(0.25, time.ScaledTime, 6);
        Assert.Equal(3f, time.UnscaledDeltaTime);
        Assert.Equal(3.0, time.UnscaledTime, 6);
        Assert.Equal(1, time.FrameCount);
    }

    [Fact]
    public void Negative_time_scale_and_frame_time_are_refused()
    {
        var host = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => host.World.Time.TimeScale = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Step(-0.1f));
    }
}
