namespace Wingcrash.Engine.Timing;

/// <summary>Suspends a frame routine until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
