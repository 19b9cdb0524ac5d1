/*
 * Checks the ring buffer of timed poses on its own, without a level. Filled writes a simple known
 * flight, so the expected values can be worked out by hand.
 */
using System.Numerics;
using Wingcrash.Game.Replay;

namespace Wingcrash.Game.Tests.Replay;

public sealed class PoseRecorderTests
{
    /// <summary>
    /// Sample i lies at time i × 0.1 with track 0 at x = i × 10, so x is always 100 times the time.
    /// </summary>
    private static PoseRecorder Filled(int capacity, int samples)
    {
        var recorder = new PoseRecorder(capacity, 2);
        for (var i = 0; i < samples; i++)
        {
            recorder.Begin(i * 0.1f);
            recorder.Set(0, new Vector3(i * 10f, 0f, 0f), Quaternion.Identity, true);
            // Track 1 shows from sample 5 on, appearing far away (a rocket leaving its pool).
            recorder.Set(1, i < 5 ? new Vector3(0f, -500f, 0f) : new Vector3(0f, i, 0f), Quaternion.Identity, i >= 5);
        }
        return recorder;
    }

    /// <summary>
    /// At 0.45 the neighbours are samples 4 and 5: x is 45, and track 1 stays hidden because sample
    /// 4 hides it. Times outside the recording give the first or last sample.
    /// </summary>
    [Theory]
    // time, expected x of track 0, track 1 shown
    [InlineData(0.05f, 5f, false)]
    [InlineData(0.45f, 45f, false)]
    [InlineData(0.55f, 55f, true)]
    [InlineData(-3f, 0f, false)]
    [InlineData(9f, 90f, true)]
    public void Reading_interpolates_between_the_samples_around_a_time_and_shows_only_where_both_do(float time, float x, bool shown)
    {
        var recorder = Filled(32, 10);

        Assert.Equal(x, recorder.Sample(time, 0).Position.X, 3);
        Assert.Equal(shown, recorder.Sample(time, 1).Shown);
    }

    [Fact]
    public void A_full_ring_drops_the_oldest_sample_first()
    {
        // Ten samples into four places leave samples 6 to 9, so index 0 is now sample 6, at 0.6
        // seconds and x = 60.
        var recorder = Filled(4, 10);

        Assert.Equal(4, recorder.Count);
        Assert.Equal(0.6f, recorder.OldestTime, 4);
        Assert.Equal(0.9f, recorder.NewestTime, 4);
        Assert.Equal(60f, recorder.At(0, 0).Position.X, 3);
        Assert.Equal(75f, recorder.Sample(0.75f, 0).Position.X, 3);
        recorder.Clear();
        Assert.Equal(0, recorder.Count);
        Assert.False(recorder.Sample(0.75f, 0).Shown);
    }
}
