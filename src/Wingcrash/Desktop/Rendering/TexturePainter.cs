/*
 * Builds a GPU texture from a descriptor, on the CPU first. Upload allocates an RGBA buffer, wraps
 * it in a Canvas and lets Paint run the pattern for the descriptor's kind, then passes the pixels
 * to raylib and sets mipmaps, filter and wrapping. It needs a live GL context, and the caller must
 * unload the texture it returns.
 */
using Raylib_cs;
using Wingcrash.Engine.Rendering;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Paints textures in code. Patterns are written with y as v going up (row 0 is v = 0, the bottom
/// of an engine quad) and tile seamlessly, since scenery repeats them.
/// </summary>
internal static partial class TexturePainter
{
    public static unsafe Texture2D Upload(GeneratedTexture d)
    {
        // White needs a single pixel. The lower bound of 4 also keeps PaintFacade's cell, half the
        // size, from becoming a zero divisor.
        var size = d.Kind == TextureKind.White ? 1 : Math.Clamp(d.Size, 4, 2048);
        var pixels = new byte[size * size * 4];
        // Canvas is a struct around a reference to this array, so copies passed by value still
        // paint the same pixels.
        var canvas = new Canvas(pixels, size);
        Paint(d, canvas);
        Texture2D texture;
        // The image only borrows the managed array, which must stay pinned until raylib has
        // uploaded it. UnloadImage must not be called on it, as raylib did not allocate the data.
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (size > 1)
        {
            // Mipmaps come before the filter: this call updates the texture's mipmap count, which
            // raylib reads when it sets the bilinear mode.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        // Repeating would let samples at a dot's rim blend in the opposite edge.
        Raylib.SetTextureWrap(texture, d.Kind == TextureKind.SoftDot ? TextureWrap.Clamp : TextureWrap.Repeat);
        return texture;
    }

    private static void Paint(GeneratedTexture d, Canvas c)
    {
        switch (d.Kind)
        {
            case TextureKind.White:
                c.Fill(EngineColor.White);
                break;
            case TextureKind.WindowFacade:
                PaintFacade(d, c);
                break;
            case TextureKind.Runway:
                PaintStrip(d, c, edge: 0.03f, dashWidth: 0.015f, edgeLines: true);
                break;
            case TextureKind.Road:
                PaintStrip(d, c, edge: 0.05f, dashWidth: 0.02f, edgeLines: true);
                break;
            case TextureKind.Asphalt:
                PaintNoise(d, c, period: 16, contrast: 1f);
                break;
            case TextureKind.Sand:
                PaintSand(d, c);
                break;
            case TextureKind.Water:
                PaintWater(d, c);
                break;
            case TextureKind.Grass:
                PaintNoise(d, c, period: 8, contrast: 1f);
                break;
            case TextureKind.Clouds:
                PaintClouds(d, c);
                break;
            case TextureKind.Checker:
                // Multiplying before dividing gives eight squares a side even when the size is no
                // multiple of 8. At size 64, x = 20 and y = 0 fall in column 2, row 0: an even
                // sum, so Primary.
                c.ForEach((x, y) => ((x * 8 / c.Size) + (y * 8 / c.Size)) % 2 == 0 ? d.Primary : d.Secondary);
                break;
            case TextureKind.SoftDot:
                PaintDot(d, c);
                break;
            default:
                c.Fill(d.Primary);
                break;
        }
    }

    /// <summary>A square RGBA pixel buffer.</summary>
    private readonly struct Canvas(byte[] pixels, int size)
    {
        public int Size { get; } = size;

        public void Set(int x, int y, EngineColor color)
        {
            var (r, g, b, a) = color.ToBytes();
            var i = ((y * Size) + x) * 4;
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }

        public void Fill(EngineColor color) => ForEach((_, _) => color);

        public void ForEach(Func<int, int, EngineColor> shade)
        {
            for (var y = 0; y < Size; y++)
                for (var x = 0; x < Size; x++)
                    Set(x, y, shade(x, y));
        }
    }
}
