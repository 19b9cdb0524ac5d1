namespace Wingcrash.Engine.Rendering;

/// <summary>Textures the backend paints in code (no image files ship with the game).</summary>
public enum TextureKind
{
    /// <summary>A plain white texel: the material colour alone.</summary>
    White,

    /// <summary>Rows of windows on a wall; one tile is a 2 × 2 block of windows (roof uv near 0,0 hits wall).</summary>
    WindowFacade,

    /// <summary>Asphalt with a white edge, a dashed centre line and threshold stripes at both ends (v along the strip).</summary>
    Runway,

    /// <summary>Asphalt with a dashed centre line (v along the road).</summary>
    Road,

    Asphalt,
    Sand,
    Water,
    Grass,
    Clouds,

    /// <summary>Two-colour checks (debug and markers).</summary>
    Checker,

    /// <summary>A soft round spot fading to transparent (particles, glows).</summary>
    SoftDot,
}
