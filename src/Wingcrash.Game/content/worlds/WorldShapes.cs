using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Worlds;

/// <summary>
/// Meshes for scenery. Textured boxes get their uv in world units so a facade or a lawn tiles at the
/// same scale on every size; the natural shapes carry their colours per vertex and draw with
/// <see cref="WorldPalette.Painted"/>.
/// </summary>
internal static partial class WorldShapes
{
    /// <summary>
    /// A box centred on the origin (no bottom: it is never seen). The top's uv runs from 0 to
    /// <paramref name="topUv"/> (u along x, v along z); the sides tile every <paramref name="sideTile"/> units (0: once per face).
    /// </summary>
    public static Mesh Slab(Vector3 size, Vector2 topUv, float sideTile = 0f)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        Vector2 Tile(float u, float v, float tile) => tile > 0f ? new Vector2(u / tile, v / tile) : Vector2.One;
        var c = Color.White;
        AddQuad(b, P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), c, topUv);
        AddQuad(b, P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), c, Tile(size.X, size.Y, sideTile));
        AddQuad(b, P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), c, Tile(size.Z, size.Y, sideTile));
        AddQuad(b, P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), c, Tile(size.X, size.Y, sideTile));
        AddQuad(b, P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), c, Tile(size.Z, size.Y, sideTile));
        return b.Build($"Slab{size.X}x{size.Y}x{size.Z}");
    }

    /// <summary>A building block standing on the origin; one facade tile (2 × 2 windows) spans <paramref name="tile"/> units.</summary>
    public static Mesh Facade(Vector3 size, float tile)
    {
        var b = new MeshBuilder();
        // The texture's corner texel is plain wall: roofs read as wall colour, not as stretched windows.
        b.AddBox(new Vector3(0f, size.Y * 0.5f, 0f), size, Color.White, new Vector2(tile, tile), new Vector2(0.01f, 0.01f));
        return b.Build($"Facade{size.X}x{size.Y}x{size.Z}");
    }

    /// <summary>A plain box standing on the origin, coloured per vertex.</summary>
    public static void AddBlock(MeshBuilder b, Vector3 basePoint, Vector3 size, Color color) =>
        b.AddBox(basePoint + new Vector3(0f, size.Y * 0.5f, 0f), size, color);

    /// <summary>A built-in shape placed by scale, rotation and position, coloured per vertex.</summary>
    public static void AddPrimitive(MeshBuilder b, PrimitiveType type, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position);
        b.AddMesh(Primitives.Get(type), m, color);
    }

    private static void AddQuad(MeshBuilder b, Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Color color, Vector2 uvMax) =>
        b.AddQuad(bl, tl, tr, br, color, Vector2.Zero, uvMax);
}
