using System.Numerics;

namespace Wingcrash.Engine.Rendering;

/// <summary>How a surface looks. Shared between renderers unless one asks for its own copy (<see cref="Renderer.Material"/>).</summary>
public sealed class Material
{
    public Material(Color color, GeneratedTexture? texture = null)
    {
        Color = color;
        Texture = texture;
    }

    public Material()
        : this(Color.White)
    {
    }

    public string Name { get; set; } = "Material";

    public Color Color { get; set; }

    /// <summary>Null draws the colour alone.</summary>
    public GeneratedTexture? Texture { get; set; }

    /// <summary>Light the surface gives off regardless of the sun (glowing rings, lit windows).</summary>
    public Color Emission { get; set; } = Color.Black;

    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Faceted (one normal per triangle) instead of smooth shading.</summary>
    public bool FlatShading { get; set; } = true;

    /// <summary>Ignores lights and fog-free colour only (sky props, UI-like markers).</summary>
    public bool Unlit { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>Sets the offset of a named texture slot; only the main texture ("_MainTex") exists.</summary>
    public void SetTextureOffset(string slot, Vector2 offset)
    {
        ThrowIfUnknown(slot);
        MainTextureOffset = offset;
    }

    public Vector2 GetTextureOffset(string slot)
    {
        ThrowIfUnknown(slot);
        return MainTextureOffset;
    }

    public Material Clone() => (Material)MemberwiseClone();

    private static void ThrowIfUnknown(string slot)
    {
        if (slot != "_MainTex")
            throw new ArgumentException($"Materials have one texture slot, \"_MainTex\", not \"{slot}\".", nameof(slot));
    }
}
