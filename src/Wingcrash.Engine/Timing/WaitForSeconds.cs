namespace Wingcrash.Engine.Timing;

/// <summary>Suspends a frame routine for scaled seconds; stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
