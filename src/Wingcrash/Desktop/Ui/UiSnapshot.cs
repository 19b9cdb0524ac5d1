using Raylib_cs;
using Wingcrash.Engine.UI.Drawing;
using Wingcrash.Engine.UI.Text;

namespace Wingcrash.Desktop.Ui;

/// <summary>
/// Paints one draw list off screen over a sky backdrop and saves it as a PNG; for
/// checking the UI's look without the game (needs a display, e.g. under xvfb-run).
/// </summary>
internal static class UiSnapshot
{
    /// <summary>Builds the list with the real font metrics, paints it, saves <paramref name="pngPath"/> and returns the RGBA pixels (top row first).</summary>
    public static unsafe byte[] Render(int width, int height, string pngPath, Func<ITextMeasurer, IReadOnlyList<UiDrawCommand>> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        OffscreenContext.Ensure();
        using var fonts = UiFonts.Bundled();
        using var painter = new UiPainter(fonts);
        var commands = build(fonts);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(120, 190, 235, 255));
            Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(86, 160, 230, 255), new Color(200, 230, 245, 255));
            painter.Paint(commands);
            Raylib.EndTextureMode();
            var image = OffscreenContext.ReadBack(target);
            try
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(pngPath));
                if (dir is not null)
                    Directory.CreateDirectory(dir);
                Raylib.ExportImage(image, pngPath);
                var colors = Raylib.LoadImageColors(image);
                var pixels = new byte[image.Width * image.Height * 4];
                new ReadOnlySpan<byte>(colors, pixels.Length).CopyTo(pixels);
                Raylib.UnloadImageColors(colors);
                return pixels;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
