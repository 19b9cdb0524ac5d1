/*
 * Builds the showcase HUD at two window sizes, renders it to a PNG and checks a few pixels of the
 * returned image. Positions are given in canvas units and converted to window pixels, so the same
 * points serve both sizes.
 */
using System.Numerics;
using Wingcrash.Desktop.Ui;
using Wingcrash.Engine.Tests.UI;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Drawing;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UiSnapshotTests
{
    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_hud_paints_scaled_with_its_fills_and_text_at_both_window_sizes(int width, int height)
    {
        var ui = new UiFixture(width, height);
        HudShowcase.Build(ui);
        var dir = Environment.GetEnvironmentVariable("WINGCRASH_SNAPSHOT_DIR") ?? Path.Combine(Path.GetTempPath(), "wingcrash-ui");
        var path = Path.Combine(dir, $"hud-{width}x{height}.png");
        var builder = new UiDrawListBuilder(ApproximateTextMeasurer.Instance);
        var list = new UiDrawList();

        // The callback swaps the approximate text measurer for the one the renderer hands over
        // before the draw list is built, so text is laid out with the renderer's own measurements.
        var pixels = UiSnapshot.Render(width, height, path, measurer =>
        {
            builder.Measurer = measurer;
            builder.Build(ui.World, list);
            return list.Commands;
        });

        Assert.True(File.Exists(path));
        var s = ui.Canvas.ScaleFactor;
        // Throttle fill (teal) low in the track; the track (navy) above the value, orange stick handle.
        AssertNear(HudShowcase.Teal, Pixel(pixels, width, ui.Window(new Vector2(1760, 200))));
        AssertNear(UiColor.FromHex("#ff8a3d"), Pixel(pixels, width, ui.Window(new Vector2(260, 260))));
        // The cash text is drawn: some near-white pixels inside its box.
        var whites = 0;
        // Scans one pixel row through the pill's middle, 40 + 84 / 2 = 82 units from the top.
        for (var x = (int)(150 * s); x < (int)(300 * s); x++)
        {
            var c = Pixel(pixels, width, new Vector2(x, 82 * s));
            if (c.R > 0.9f && c.G > 0.9f && c.B > 0.9f)
                whites++;
        }
        Assert.True(whites > 3, $"only {whites} text pixels");
    }

    private static UiColor Pixel(byte[] rgba, int width, Vector2 window)
    {
        // Four bytes per pixel, row by row: in a 1280-wide image, pixel (10, 2) starts at (2 *
        // 1280 + 10) * 4 = 10280.
        var i = (((int)window.Y * width) + (int)window.X) * 4;
        return new UiColor(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f);
    }

    private static void AssertNear(UiColor expected, UiColor actual)
    {
        // Each channel may differ by up to 12 of 255 steps; alpha is not compared.
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.05f && MathF.Abs(expected.G - actual.G) < 0.05f && MathF.Abs(expected.B - actual.B) < 0.05f, $"expected {expected}, got {actual}");
    }
}
