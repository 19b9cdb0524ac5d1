namespace Wingcrash.Engine.Rendering.Particles;

/// <summary>A value picked uniformly between <see cref="Min"/> and <see cref="Max"/> for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float v) => new(v, v);

    public static FloatRange FromSingle(float v) => new(v, v);

    internal float Sample(ref ParticleRandom random) => Min + ((Max - Min) * random.NextFloat());
}
