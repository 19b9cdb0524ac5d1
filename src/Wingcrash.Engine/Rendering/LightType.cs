namespace Wingcrash.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the light object's forward axis (the sun).</summary>
    Directional,

    /// <summary>Shines from the object's position, fading to nothing at <see cref="Light.Range"/>.</summary>
    Point,
}
