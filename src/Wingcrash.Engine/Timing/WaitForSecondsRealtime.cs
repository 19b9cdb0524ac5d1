namespace Wingcrash.Engine.Timing;

/// <summary>Suspends a frame routine for real (unscaled) seconds.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
