using Wingcrash.Engine.Rendering;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

/// <summary>What static geometry must share to be merged: everything of a material except colour and uv placement, which are baked.</summary>
internal readonly record struct SurfaceKey(GeneratedTexture? Texture, EngineColor Emission, bool Flat, bool Unlit, BlendMode Blend)
{
    public static SurfaceKey Of(Material m) => new(m.Texture, m.Emission, m.FlatShading, m.Unlit, m.Blend);
}
