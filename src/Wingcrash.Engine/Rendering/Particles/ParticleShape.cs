namespace Wingcrash.Engine.Rendering.Particles;

public enum ParticleShape
{
    /// <summary>From a disc of <see cref="ParticleSettings.ShapeRadius"/> across the emit axis, spreading by up to <see cref="ParticleSettings.ConeAngle"/>.</summary>
    Cone,

    /// <summary>From inside a ball of <see cref="ParticleSettings.ShapeRadius"/>, flying outwards.</summary>
    Sphere,
}
