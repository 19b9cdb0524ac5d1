/*
 * Checks how TimeManager lowers the world's time scale and brings it back to 1. Setup builds the
 * component in a bare host with 0.05 s frames, and the tests then advance real time and read the
 * scale and the fixed step.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Tests.Core;

public sealed class TimeManagerTests
{
    private static (HeadlessHost Host, TimeManager Time) Setup()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var tm = host.World.Build(() => new GameObject("time").AddComponent<TimeManager>());
        host.Frame();
        return (host, tm);
    }

    /// <summary>
    /// The scale starts at 0.05 and gains 0.5 a second: after 1 s it is 0.55, after 1.9 s it
    /// reaches 1, and at 3 s it is still held at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(1f, 0.55f)]
    [InlineData(1.9f, 1f)]
    [InlineData(3f, 1f)]
    public void Slow_down_recovers_by_half_a_unit_per_real_second(float realSeconds, float scale)
    {
        var (host, tm) = Setup();
        tm.SLowDown();
        Assert.Equal(0.001f, host.World.Time.FixedDeltaTime, 5);
        host.Advance(realSeconds);
        Assert.Equal(scale, host.World.Time.TimeScale, 3);
    }

    [Fact]
    public void A_pause_elsewhere_climbs_back_to_full_speed_within_the_slow_down_length()
    {
        var (host, _) = Setup();
        // Starting from 0, two seconds at 0.5 a second give exactly 1.
        host.World.Time.TimeScale = 0f;
        host.Advance(2f);
        Assert.Equal(1f, host.World.Time.TimeScale, 3);
        Assert.Equal(0.02f, host.World.Time.FixedDeltaTime, 5);
    }
}
