using System.Numerics;

namespace Wingcrash.Engine.Rendering;

/// <summary>World-wide look: ambient light, fog and the sun used when no directional light exists.</summary>
public sealed class RenderEnvironment
{
    /// <summary>Ambient light from above (sky) and from below (ground bounce).</summary>
    public Color AmbientSky { get; set; } = Color.FromHex(0xA8C8E8);

    public Color AmbientGround { get; set; } = Color.FromHex(0x8A7F6E);

    public float AmbientIntensity { get; set; } = 0.55f;

    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = Color.FromHex(0xCFE6F5);

    /// <summary>Exponential fog: visibility e^-(density × distance)².</summary>
    public float FogDensity { get; set; } = 0.0022f;

    /// <summary>Direction the sunlight travels when the scene has no directional light.</summary>
    public Vector3 DefaultSunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    public Color DefaultSunColor { get; set; } = Color.FromHex(0xFFF2DC);
}
