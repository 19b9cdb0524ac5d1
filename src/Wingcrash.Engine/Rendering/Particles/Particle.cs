using System.Numerics;

namespace Wingcrash.Engine.Rendering.Particles;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>A per-particle random value in [0, 1) for variation when drawn (spin, tint).</summary>
    public float Seed;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
