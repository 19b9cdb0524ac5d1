using Raylib_cs;
using Wingcrash.Engine.UI.Text;

namespace Wingcrash.Desktop.Ui;

/// <summary>
/// The bundled DejaVu Sans (regular and bold) as raylib atlases, one per pixel-size bucket, loaded
/// on first use. A text is drawn from the smallest bucket at least as big as its size (scaled down
/// by under 10 %), so labels stay sharp at any window size while an animated size does not load
/// a new atlas every frame. Also the real metrics for laying labels out. Needs a window (GL context).
/// </summary>
internal sealed class UiFonts : ITextMeasurer, IDisposable
{
    private static readonly int[] Buckets = [10, 11, 12, 13, 14, 15, 16, 18, 20, 22, 24, 26, 28, 30, 33, 36, 40, 44, 48, 53, 58, 64, 70, 77, 85, 94, 104, 115, 128, 142, 160];
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<int, Font> loaded = [];
    private readonly string regularPath;
    private readonly string boldPath;

    public UiFonts(string fontDirectory)
    {
        regularPath = Path.Combine(fontDirectory, "DejaVuSans.ttf");
        boldPath = Path.Combine(fontDirectory, "DejaVuSans-Bold.ttf");
        if (!File.Exists(regularPath) || !File.Exists(boldPath))
            throw new FileNotFoundException($"The bundled fonts are missing from {fontDirectory}.");
    }

    /// <summary>The fonts copied beside the executable.</summary>
    public static UiFonts Bundled() => new(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts"));

    public Font Get(float sizePx, bool bold)
    {
        var bucket = Buckets[^1];
        foreach (var b in Buckets)
        {
            if (b >= sizePx - 0.01f)
            {
                bucket = b;
                break;
            }
        }
        var key = bold ? -bucket : bucket;
        if (!loaded.TryGetValue(key, out var font))
        {
            font = Raylib.LoadFontEx(bold ? boldPath : regularPath, bucket, Codepoints, Codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            loaded[key] = font;
        }
        return font;
    }

    public float Measure(string text, float sizePx, bool bold) => Raylib.MeasureTextEx(Get(sizePx, bold), text, sizePx, 0f).X;

    public float LineHeight(float sizePx) => sizePx * 1.2f;

    public void Dispose()
    {
        foreach (var font in loaded.Values)
            Raylib.UnloadFont(font);
        loaded.Clear();
    }

    // Printable ASCII, Latin-1 and the few symbols menus use (degree, multiply, euro, arrows, check).
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2605, 0x2022]);
        return [.. list];
    }
}
