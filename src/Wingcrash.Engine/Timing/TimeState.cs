namespace Wingcrash.Engine.Timing;

/// <summary>Frame clocks of one world. The headless host advances them by fixed frame times, so tests are deterministic.</summary>
public sealed class TimeState
{
    private float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame, or the fixed step inside FixedUpdate.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled time per real second. Set to 0 the world stands still at once: fixed steps still due in this frame are dropped too.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            timeScale = value;
            if (value == 0f)
                FixedAccumulator = 0;
        }
    }

    /// <summary>Scaled seconds since start; delayed calls and scaled waits count this clock.</summary>
    public double ScaledTime { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start (the sum of unscaled frame times).</summary>
    public double RealtimeSinceStartup => UnscaledTime;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public double FixedTime { get; private set; }

    /// <summary>Caps one frame's scaled time, which bounds the physics catch-up after a stall.</summary>
    public float MaximumDeltaTime { get; set; } = 0.25f;

    public int FrameCount { get; private set; }

    /// <summary>Frames begun so far: unlike <see cref="FrameCount"/> it already counts the frame being stepped,
    /// so a wait begun between frames ends in the next one, as one begun inside a frame does.</summary>
    internal int FramesBegun { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float unscaledSeconds)
    {
        FramesBegun++;
        UnscaledDeltaTime = unscaledSeconds;
        UnscaledTime += unscaledSeconds;
        FrameDeltaTime = MathF.Min(unscaledSeconds * timeScale, MaximumDeltaTime);
        ScaledTime += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }

    internal bool TryBeginFixedStep()
    {
        if (FixedAccumulator + 1e-9 < FixedDeltaTime)
            return false;
        FixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFrame() => FrameCount++;
}
