namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// One axis of a free-look rig. Code may write <see cref="Value"/> directly; when
/// <see cref="InputAxisName"/> is set the rig also adds that input axis times <see cref="MaxSpeed"/>
/// per second. Recentring eases the value back to <see cref="RecenterTarget"/> after
/// <see cref="RecenterWait"/> seconds without input.
/// </summary>
public sealed class RigAxis(float value, float min, float max, bool wrap, float maxSpeed)
{
    public float Value { get; set; } = value;

    public float MinValue { get; set; } = min;

    public float MaxValue { get; set; } = max;

    /// <summary>Wraps past the ends (a full turn) instead of stopping.</summary>
    public bool Wrap { get; set; } = wrap;

    /// <summary>"Mouse X", "Mouse Y" or any name the rig's axis provider knows; empty reads nothing.</summary>
    public string InputAxisName { get; set; } = string.Empty;

    public float MaxSpeed { get; set; } = maxSpeed;

    public bool InvertInput { get; set; }

    public bool RecenterEnabled { get; set; }

    public float RecenterTarget { get; set; } = (min + max) * 0.5f;

    public float RecenterWait { get; set; } = 1f;

    /// <summary>Roughly how long recentring takes once it starts.</summary>
    public float RecenterTime { get; set; } = 2f;

    private float idle;

    internal void Step(float input, float dt)
    {
        if (input != 0f)
        {
            idle = 0f;
            Value += (InvertInput ? -input : input) * MaxSpeed * dt;
        }
        else
        {
            idle += dt;
            if (RecenterEnabled && idle >= RecenterWait && RecenterTime > 0f)
                Value += (RecenterTarget - Value) * (1f - MathF.Exp(-4f * dt / RecenterTime));
        }
        var span = MaxValue - MinValue;
        if (Wrap && span > 0f)
        {
            while (Value > MaxValue)
                Value -= span;
            while (Value < MinValue)
                Value += span;
        }
        else
            Value = Math.Clamp(Value, MinValue, MaxValue);
    }
}
