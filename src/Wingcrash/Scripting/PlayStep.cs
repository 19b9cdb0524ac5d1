using Wingcrash.Engine.Input;

namespace Wingcrash.Scripting;

/// <summary>One line of a play script.</summary>
internal sealed record PlayStep(int Line, PlayStepKind Kind)
{
    public float Seconds { get; init; }

    /// <summary>For a drag: how long the pointer stays down at its end point before it lets go.</summary>
    public float HoldSeconds { get; init; }

    public PlayPoint From { get; init; }

    public PlayPoint To { get; init; }

    public Key Key { get; init; }

    /// <summary>For a wheel step: notches, away from the player positive.</summary>
    public float Notches { get; init; }

    public string Path { get; init; } = string.Empty;

    /// <summary>For an outcome step: the level is won (false: lost).</summary>
    public bool Won { get; init; }
}
