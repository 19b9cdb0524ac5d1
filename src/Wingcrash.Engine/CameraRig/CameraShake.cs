using System.Numerics;
using Wingcrash.Engine.Mathematics;

namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// Trauma-driven camera shake. Blasts and hits add trauma (0..1), which drains at <see cref="DecayPerSecond"/>;
/// the shake grows with trauma squared, so small knocks stay subtle and big hits jolt. The motion is smooth
/// seeded noise, the same for the same trauma and time, and it allocates nothing. Runs on the main thread.
/// </summary>
public sealed class CameraShake
{
    private float clock;
    private bool enabled = true;

    /// <summary>When off, trauma is not taken and any shake under way stops.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (!value)
                Trauma = 0f;
        }
    }

    public float Trauma { get; private set; }

    public float DecayPerSecond { get; set; } = 1.2f;

    /// <summary>Degrees of yaw and pitch at full trauma; roll takes half.</summary>
    public float MaxAngle { get; set; } = 3.5f;

    /// <summary>Units the eye moves sideways and up at full trauma.</summary>
    public float MaxOffset { get; set; } = 0.5f;

    /// <summary>Noise cells per second: how fast the shake wanders.</summary>
    public float Frequency { get; set; } = 16f;

    public int Seed { get; set; } = 7;

    public void AddTrauma(float amount)
    {
        if (enabled && amount > 0f)
            Trauma = MathUtil.Clamp01(Trauma + amount);
    }

    /// <summary>
    /// Trauma from something at <paramref name="source"/> felt at <paramref name="eye"/>: all of
    /// <paramref name="amount"/> up close, fading to nothing at <paramref name="reach"/> units.
    /// </summary>
    public void AddTraumaAt(Vector3 source, Vector3 eye, float amount, float reach)
    {
        var near = 1f - (Vector3.Distance(source, eye) / MathF.Max(reach, 1e-3f));
        AddTrauma(amount * MathUtil.Clamp01(near));
    }

    public void Reset() => Trauma = 0f;

    /// <summary>The pose shaken by the trauma left, then <paramref name="deltaTime"/> seconds of decay.</summary>
    public CameraPose Apply(CameraPose pose, float deltaTime)
    {
        if (Trauma <= 0f)
            return pose;
        clock += deltaTime * Frequency;
        var shake = Trauma * Trauma;
        Trauma = MathF.Max(0f, Trauma - (DecayPerSecond * deltaTime));
        var angle = MaxAngle * shake * MathUtil.Deg2Rad;
        var yaw = angle * Noise(Seed, clock);
        var pitch = angle * Noise(Seed + 1, clock);
        var roll = 0.5f * angle * Noise(Seed + 2, clock);
        var offset = new Vector3(Noise(Seed + 3, clock), Noise(Seed + 4, clock), 0f) * (MaxOffset * shake);
        return pose with
        {
            Position = pose.Position + Vector3.Transform(offset, pose.Rotation),
            Rotation = pose.Rotation * Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll),
        };
    }

    /// <summary>Smooth one-dimensional gradient noise in about [-1, 1], the same for the same seed and time.</summary>
    public static float Noise(int seed, float t)
    {
        var cell = MathF.Floor(t);
        var f = t - cell;
        var i = (int)cell;
        var g0 = Gradient(seed, i);
        var g1 = Gradient(seed, i + 1);
        var fade = f * f * f * ((f * ((f * 6f) - 15f)) + 10f);
        // Each gradient's ramp peaks at 0.5 in the middle of the cell: doubling fills [-1, 1].
        return 2f * MathUtil.LerpUnclamped(g0 * f, g1 * (f - 1f), fade);
    }

    private static float Gradient(int seed, int cell)
    {
        unchecked
        {
            var h = (uint)cell * 0x9E3779B1u;
            h ^= (uint)seed * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return ((h & 0xFFFF) / 32767.5f) - 1f;
        }
    }
}
