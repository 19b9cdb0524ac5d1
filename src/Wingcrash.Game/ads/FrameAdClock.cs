using Wingcrash.Engine.Core;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Ads;

/// <summary>
/// The local ad network's clock: the world's unscaled time, published at the start of every frame. It
/// keeps running under a pause, as a network does, and a headless run's ads keep its simulated pace.
/// </summary>
public sealed class FrameAdClock : WorldSystem, IAdClock
{
    private long ticks;

    public double Seconds => Volatile.Read(ref ticks) / (double)TimeSpan.TicksPerSecond;

    /// <summary>Run after each new time is published: the network catches up with it before the frame goes on.</summary>
    public Action? Settle { get; set; }

    public override void BeginFrame()
    {
        Volatile.Write(ref ticks, (long)(World.Time.UnscaledTime * TimeSpan.TicksPerSecond));
        Settle?.Invoke();
    }
}
