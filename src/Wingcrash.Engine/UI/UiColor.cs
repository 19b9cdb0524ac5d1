/*
 * Stores a colour as four floats, with the blending and hex parsing used on it. The arithmetic
 * treats alpha like the other components and clamps nothing, so results can leave 0..1 if the
 * inputs or t do. FromHex wraps TryParseHex and throws where that returns false.
 */
using System.Globalization;

namespace Wingcrash.Engine.UI;

/// <summary>A straight (not premultiplied) RGBA colour, components 0..1.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static readonly UiColor White = new(1f, 1f, 1f);
    public static readonly UiColor Black = new(0f, 0f, 0f);
    public static readonly UiColor Clear = new(0f, 0f, 0f, 0f);

    public UiColor WithAlpha(float a) => this with { A = a };

    public static UiColor operator *(UiColor a, UiColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static UiColor Multiply(UiColor a, UiColor b) => a * b;

    public static UiColor Lerp(UiColor a, UiColor b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (the leading # optional).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out UiColor color)
    {
        // A failed parse leaves the caller with White.
        color = White;
        if (hex.Length > 0 && hex[0] == '#')
            hex = hex[1..];
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits are shifted into the eight-digit form with full alpha: ff8000 becomes
        // ff8000ff, read as R 1, G 128/255, B 0, A 1.
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        color = new UiColor(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static UiColor FromHex(string hex) =>
        TryParseHex(hex, out var c) ? c : throw new FormatException($"Not a colour: '{hex}' (use #rrggbb or #rrggbbaa).");
}
