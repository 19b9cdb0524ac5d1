using Wingcrash.Engine.Rendering;

namespace Wingcrash.Desktop.Rendering;

/// <summary>Merged static geometry of one area, layer and surface: one draw call.</summary>
internal sealed record StaticChunk(Raylib_cs.Mesh Gpu, RenderBounds Bounds, int Layer, Material Surface);
