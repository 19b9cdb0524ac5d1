namespace Wingcrash.Platform.Ads;

/// <summary>A clock that moves only when told to (tests, and hosts that feed their own frame time).</summary>
public sealed class ManualAdClock : IAdClock
{
    private long ticks;

    public double Seconds => Volatile.Read(ref ticks) / (double)TimeSpan.TicksPerSecond;

    public void Set(double seconds) => Volatile.Write(ref ticks, (long)(seconds * TimeSpan.TicksPerSecond));

    public void Advance(double seconds) => Set(Seconds + seconds);
}
