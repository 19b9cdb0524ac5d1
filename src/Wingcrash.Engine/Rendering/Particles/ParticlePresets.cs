using System.Numerics;

namespace Wingcrash.Engine.Rendering.Particles;

/// <summary>The effects the game uses; each call returns fresh settings to adjust.</summary>
public static class ParticlePresets
{
    /// <summary>Flickering flames rising from a small area, looping.</summary>
    public static ParticleSettings Fire() => new()
    {
        EmissionRate = 40f,
        StartLifetime = new(0.5f, 0.9f),
        StartSpeed = new(1.5f, 3f),
        StartSize = new(0.8f, 1.4f),
        EndSizeScale = 0.3f,
        StartColor = Color.FromHex(0xFFC640),
        EndColor = Color.FromHex(0xE8401C, 0f),
        Acceleration = new Vector3(0f, 2f, 0f),
        ConeAngle = 15f,
        ShapeRadius = 0.6f,
        MaxParticles = 60,
        Blend = BlendMode.Additive,
    };

    /// <summary>Dark smoke that rises, grows and fades, looping.</summary>
    public static ParticleSettings Smoke() => new()
    {
        EmissionRate = 12f,
        StartLifetime = new(2.5f, 4f),
        StartSpeed = new(1.5f, 2.5f),
        StartSize = new(1.2f, 2f),
        EndSizeScale = 3.5f,
        StartColor = Color.FromHex(0x5A5A5E, 0.7f),
        EndColor = Color.FromHex(0x9A9AA0, 0f),
        Acceleration = new Vector3(0.6f, 0.8f, 0f),
        Drag = 0.3f,
        ConeAngle = 12f,
        ShapeRadius = 0.5f,
        MaxParticles = 60,
    };

    /// <summary>The ball of flame of an explosion: big orange puffs that swell, rise and darken, no loop.</summary>
    public static ParticleSettings Fireball() => new()
    {
        Duration = 1.5f,
        Looping = false,
        EmissionRate = 0f,
        Bursts = [new ParticleBurst(0f, 26), new ParticleBurst(0.15f, 12)],
        StartLifetime = new(0.7f, 1.4f),
        StartSpeed = new(3f, 9f),
        StartSize = new(4f, 7f),
        EndSizeScale = 2.2f,
        StartColor = Color.FromHex(0xFF9A2E),
        EndColor = Color.FromHex(0x3A1A10, 0f),
        Acceleration = new Vector3(0f, 4f, 0f),
        Drag = 2f,
        Shape = ParticleShape.Sphere,
        ShapeRadius = 2f,
        MaxParticles = 40,
    };

    /// <summary>One explosion: a burst of hot debris flying out and falling, no loop.</summary>
    public static ParticleSettings Blast() => new()
    {
        Duration = 1.5f,
        Looping = false,
        EmissionRate = 0f,
        Bursts = [new ParticleBurst(0f, 60)],
        StartLifetime = new(0.6f, 1.4f),
        StartSpeed = new(8f, 20f),
        StartSize = new(1.5f, 3f),
        EndSizeScale = 0.2f,
        StartColor = Color.FromHex(0xFFE08A),
        EndColor = Color.FromHex(0xD03A10, 0f),
        Acceleration = new Vector3(0f, -9.81f, 0f),
        Drag = 1.5f,
        Shape = ParticleShape.Sphere,
        ShapeRadius = 1f,
        MaxParticles = 80,
        Blend = BlendMode.Additive,
    };

    /// <summary>Thin white streaks rushing backwards past a fast plane, looping.</summary>
    public static ParticleSettings WindStreaks() => new()
    {
        EmissionRate = 30f,
        StartLifetime = new(0.3f, 0.5f),
        StartSpeed = new(25f, 35f),
        StartSize = new(0.06f, 0.1f),
        EndSizeScale = 1f,
        StartColor = Color.White.WithAlpha(0.6f),
        EndColor = Color.White.WithAlpha(0f),
        EmitAxis = -Vector3.UnitZ,
        ConeAngle = 2f,
        ShapeRadius = 4f,
        MaxParticles = 40,
        VelocityStretch = 0.06f,
    };
}
