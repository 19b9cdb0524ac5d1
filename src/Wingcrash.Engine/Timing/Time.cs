/*
 * Forwards to the TimeState of World.Current, looked up on each access, so values follow a change
 * of world.
 */
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Timing;

/// <summary>The current world's clocks (main thread only).</summary>
public static class Time
{
    private static TimeState State => World.Current.Time;

    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float FixedDeltaTime => State.FixedDeltaTime;

    public static float TimeScale
    {
        get => State.TimeScale;
        // Throws if negative; 0 also empties the fixed-step accumulator.
        set => State.TimeScale = value;
    }

    /// <summary>
    /// Narrowed from double: from 262144 s on, floats are 0.03125 s apart.
    /// </summary>
    public static float ScaledTime => (float)State.ScaledTime;

    public static float UnscaledTime => (float)State.UnscaledTime;

    public static float RealtimeSinceStartup => (float)State.RealtimeSinceStartup;

    public static int FrameCount => State.FrameCount;
}
