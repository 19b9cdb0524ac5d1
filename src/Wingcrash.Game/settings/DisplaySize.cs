using System.Globalization;

namespace Wingcrash.Game.Settings;

/// <summary>
/// The window sizes offered, kept in the store as one int, width × 10000 + height (1920x1080 is 19201080), so a
/// stored size reads as itself.
/// </summary>
public static class DisplaySize
{
    public static readonly (int Width, int Height)[] Offered =
    [
        (1280, 720), (1366, 768), (1440, 900), (1600, 900), (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1440), (2560, 1600), (3840, 2160),
    ];

    public static float Encode(int width, int height) => (width * 10000) + height;

    public static (int Width, int Height) Decode(float value)
    {
        var v = (int)MathF.Round(value);
        return (v / 10000, v % 10000);
    }

    public static string Words(float value)
    {
        var (w, h) = Decode(value);
        return string.Create(CultureInfo.InvariantCulture, $"{w} x {h}");
    }
}
