namespace Wingcrash.Desktop.Rendering;

/// <summary>Tileable value noise on an integer lattice, for painted textures.</summary>
internal static class Noise
{
    /// <summary>A hash of a lattice point in [0, 1).</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1442695041));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth noise at pixel (x, y) of a texture <paramref name="cells"/> lattice cells across; wraps at the texture edge.</summary>
    public static float Value(int size, int x, int y, int cells, int seed)
    {
        cells = Math.Max(1, cells);
        var fx = (float)x * cells / size;
        var fy = (float)y * cells / size;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = Smooth(fx - ix), ty = Smooth(fy - iy);
        float H(int a, int b) => Hash(Wrap(a, cells), Wrap(b, cells), seed);
        var top = Lerp(H(ix, iy), H(ix + 1, iy), tx);
        var bottom = Lerp(H(ix, iy + 1), H(ix + 1, iy + 1), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine, in [0, 1].</summary>
    public static float Fbm(int size, int x, int y, int cells, int seed, int octaves)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(size, x, y, cells << o, seed + o) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    private static int Wrap(int v, int n) => ((v % n) + n) % n;

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
