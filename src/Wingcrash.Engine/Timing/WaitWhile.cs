namespace Wingcrash.Engine.Timing;

/// <summary>Suspends a frame routine while the condition holds (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
