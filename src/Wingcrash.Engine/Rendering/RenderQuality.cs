namespace Wingcrash.Engine.Rendering;

/// <summary>
/// How much the renderer draws, as the player chose it: the game sets these, the backend and the particle
/// systems honour them. 1 is the full picture everywhere.
/// </summary>
public sealed class RenderQuality
{
    /// <summary>How far the view reaches: scales the camera's far plane and thins the fog to match (0.5 to 1.5).</summary>
    public float DrawDistance { get; set; } = 1f;

    /// <summary>
    /// Scenery detail: scales how far small props (trees, lamps) are drawn, and how many pixels a moving
    /// object must cover to be drawn (halving it doubles that threshold).
    /// </summary>
    public float Detail { get; set; } = 1f;

    /// <summary>The share of particles the effects emit (smoke, fire, dust, sparks).</summary>
    public float Particles { get; set; } = 1f;
}
