using Wingcrash.Engine.Rendering;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Merged static geometry of one area, layer and surface: one draw call. Small props (trees, houses,
/// lamps) are merged apart from the rest and skipped beyond <see cref="DrawDistance"/>, where fog has
/// already thinned them to a few pixels.
/// </summary>
internal sealed record StaticChunk(Raylib_cs.Mesh Gpu, RenderBounds Bounds, int Layer, Material Surface, float DrawDistance);
