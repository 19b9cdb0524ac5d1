using Raylib_cs;
using Wingcrash.Engine.UI;

namespace Wingcrash.Desktop.Ui;

/// <summary>Conversions between the engine's UI types and raylib's.</summary>
internal static class UiRaylib
{
    public static Color ToColor(UiColor c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0f, 255f));

    public static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>raylib's roundness: the radius as a fraction of half the shorter side.</summary>
    public static float Roundness(RectF r, float radius)
    {
        var half = MathF.Min(r.Width, r.Height) * 0.5f;
        return half <= 0f ? 0f : Math.Clamp(radius / half, 0f, 1f);
    }
}
