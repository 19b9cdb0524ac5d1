using System.Numerics;

namespace Wingcrash.Engine.Rendering.Particles;

/// <summary>How a particle system emits and moves its particles. See <see cref="ParticlePresets"/> for the game's looks.</summary>
public sealed class ParticleSettings
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second, spread evenly over the cycle.</summary>
    public float EmissionRate { get; set; } = 10f;

    public IList<ParticleBurst> Bursts { get; set; } = [];

    public FloatRange StartLifetime { get; set; } = new(1f, 1f);

    public FloatRange StartSpeed { get; set; } = new(1f, 1f);

    public FloatRange StartSize { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>World-space acceleration (gravity, buoyancy), units/s².</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Speed lost per second as a fraction (0 = none).</summary>
    public float Drag { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Local axis particles leave along (cone shape); the object's up by default.</summary>
    public Vector3 EmitAxis { get; set; } = Vector3.UnitY;

    public float ConeAngle { get; set; } = 25f;

    public float ShapeRadius { get; set; } = 0.5f;

    /// <summary>Pool size: no more particles than this live at once.</summary>
    public int MaxParticles { get; set; } = 100;

    public BlendMode Blend { get; set; } = BlendMode.Transparent;

    public GeneratedTexture Texture { get; set; } = GeneratedTexture.SoftDot;

    /// <summary>Draws each particle stretched along its velocity by this many seconds of travel (0 = round).</summary>
    public float VelocityStretch { get; set; }

    /// <summary>An independent copy (bursts included) to adjust per object.</summary>
    public ParticleSettings Clone()
    {
        var c = (ParticleSettings)MemberwiseClone();
        c.Bursts = [.. Bursts];
        return c;
    }
}
