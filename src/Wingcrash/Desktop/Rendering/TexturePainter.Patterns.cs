/*
 * Computes the texture patterns pixel by pixel. Each painting method hands Canvas.ForEach a
 * function that turns a pixel position into a colour, using the descriptor's colours with noise,
 * sines or distance from the centre. Positions become fractions of the canvas or of a cell, so
 * shapes keep their proportions at other sizes. Paint chooses which method runs.
 */
using Wingcrash.Engine.Rendering;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

internal static partial class TexturePainter
{
    private static readonly EngineColor LitWindow = EngineColor.FromHex(0xFFE3A0);

    /// <summary>Two by two windows per tile on a wall; the tile's corner (uv near 0, 0) is wall, which roofs use.</summary>
    private static void PaintFacade(GeneratedTexture d, Canvas c)
    {
        var cell = c.Size / 2;
        var frame = d.Primary * 0.78f;
        c.ForEach((x, y) =>
        {
            // cx and cy name the window, u and v the place within it: at size 256 a cell is 128
            // pixels, so x = 192 gives cx = 1 and u = 0.5.
            int cx = x / cell, cy = y / cell;
            float u = (float)(x % cell) / cell, v = (float)(y % cell) / cell;
            var grain = 0.96f + (0.06f * Noise.Value(c.Size, x, y, 64, d.Seed));
            var wall = d.Primary * grain;
            // Floor slab line at the bottom of each storey.
            if (v < 0.06f)
                return d.Primary * 0.86f;
            const float x0 = 0.2f, x1 = 0.8f, y0 = 0.24f, y1 = 0.84f;
            if (u < x0 - 0.03f || u > x1 + 0.03f || v < y0 - 0.03f || v > y1 + 0.03f)
                return wall;
            // Wall is already ruled out, so this leaves the 0.03 border and a thin upright bar at
            // u = 0.5: beside a pane, u = 0.18 is frame while 0.16 was wall.
            if (u < x0 || u > x1 || v < y0 || v > y1 || MathF.Abs(u - 0.5f) < 0.012f)
                return frame;
            // Hashing the cell, not the pixel, makes a whole window lit or dark.
            var lit = Noise.Hash(cx, cy, d.Seed) < 0.22f;
            var t = (v - y0) / (y1 - y0);
            var glass = lit ? LitWindow : EngineColor.Lerp(d.Secondary * 0.8f, EngineColor.Lerp(d.Secondary, EngineColor.White, 0.55f), t);
            // A diagonal sheen across the pane.
            var sheen = MathF.Abs(((u - x0) * 1.4f) - t + 0.2f) < 0.07f ? 0.12f : 0f;
            return EngineColor.Lerp(glass, EngineColor.White, sheen);
        });
    }

    /// <summary>A paved strip: u across, v along; edge lines and a dashed centre line (runways, roads).</summary>
    private static void PaintStrip(GeneratedTexture d, Canvas c, float edge, float dashWidth, bool edgeLines)
    {
        var n = c.Size;
        c.ForEach((x, y) =>
        {
            float u = (float)x / n, v = (float)y / n;
            var paving = EngineColor.Lerp(d.Primary, d.Primary * 0.85f, Noise.Fbm(c.Size, x, y, 32, d.Seed, 3));
            var marking = edgeLines && (MathF.Abs(u - edge) < dashWidth || MathF.Abs(u - (1f - edge)) < dashWidth);
            // The dash fills the lower half of the tile; repeated along v, it alternates with gaps
            // of equal length.
            marking |= MathF.Abs(u - 0.5f) < dashWidth && v < 0.5f;
            return marking ? EngineColor.Lerp(d.Secondary, paving, 0.08f) : paving;
        });
    }

    private static void PaintNoise(GeneratedTexture d, Canvas c, int period, float contrast) =>
        c.ForEach((x, y) =>
        {
            var n = Noise.Fbm(c.Size, x, y, Math.Max(2, c.Size / period), d.Seed, 4);
            var speck = Noise.Hash(x, y, d.Seed + 7) < 0.03f ? 0.08f : 0f;
            // Contrast stretches the noise around 0.5: at contrast 1, a value of 0.7 becomes 0.9
            // before clamping.
            return EngineColor.Lerp(d.Primary, d.Secondary, Math.Clamp(((n - 0.5f) * 2f * contrast) + 0.5f, 0f, 1f)) * (1f - speck);
        });

    private static void PaintSand(GeneratedTexture d, Canvas c) =>
        c.ForEach((x, y) =>
        {
            var n = Noise.Fbm(c.Size, x, y, c.Size / 8, d.Seed, 4);
            // Six whole cycles fit the tile, so the sine meets itself at the seam; the noise bends
            // the ripples by shifting their phase.
            var ripple = (MathF.Sin(((float)y / c.Size * MathF.Tau * 6f) + (n * 4f)) * 0.5f) + 0.5f;
            return EngineColor.Lerp(d.Primary, d.Secondary, (ripple * 0.6f) + (n * 0.4f));
        });

    private static void PaintWater(GeneratedTexture d, Canvas c) =>
        c.ForEach((x, y) =>
        {
            float u = (float)x / c.Size * MathF.Tau, v = (float)y / c.Size * MathF.Tau;
            var w = (MathF.Sin((u * 3f) + (MathF.Sin(v * 2f) * 1.5f)) + MathF.Sin((v * 5f) + (MathF.Cos(u * 2f) * 1.2f))) * 0.25f;
            var n = Noise.Fbm(c.Size, x, y, c.Size / 8, d.Seed, 3);
            // Crests start where the sum passes 0.35 and are full at 0.6.
            var crest = Math.Clamp(((w + (n * 0.5f)) - 0.35f) * 4f, 0f, 1f);
            return EngineColor.Lerp(EngineColor.Lerp(d.Primary * 0.9f, d.Primary, n), d.Secondary, crest * 0.7f);
        });

    private static void PaintClouds(GeneratedTexture d, Canvas c) =>
        c.ForEach((x, y) =>
        {
            var n = Noise.Fbm(c.Size, x, y, c.Size / 4, d.Seed, 5);
            // Noise up to 0.45 is fully transparent and 0.7 or more is opaque; 0.575 gives half
            // alpha.
            var a = Math.Clamp((n - 0.45f) / 0.25f, 0f, 1f);
            return EngineColor.Lerp(d.Secondary, d.Primary, a).WithAlpha(a);
        });

    private static void PaintDot(GeneratedTexture d, Canvas c)
    {
        var half = c.Size / 2f;
        c.ForEach((x, y) =>
        {
            // Measured from pixel centres; r reaches 1 at the middle of each side, so the corners
            // clamp to zero alpha.
            var r = MathF.Sqrt(MathF.Pow(x + 0.5f - half, 2) + MathF.Pow(y + 0.5f - half, 2)) / half;
            var a = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.6f);
            return d.Primary.WithAlpha(a);
        });
    }
}
