namespace Wingcrash.Engine.Rendering;

public enum BlendMode
{
    Opaque,

    /// <summary>Mixed by alpha, drawn after opaque geometry without writing depth.</summary>
    Transparent,

    /// <summary>Light adds up (fire, glows).</summary>
    Additive,
}
