using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Timing;

/// <summary>One pending delayed call. Cancelled entries stay in the queue and are skipped when due.</summary>
internal sealed class InvokeEntry(Behaviour? owner, string name, Action action, double due, float repeatRate)
{
    public Behaviour? Owner { get; } = owner;

    public string Name { get; } = name;

    public Action Action { get; } = action;

    public double Due { get; set; } = due;

    public float RepeatRate { get; } = repeatRate;

    public bool Cancelled { get; set; }
}
