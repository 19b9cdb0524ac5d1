/*
 * Checks the path from canvas layout to draw commands: canvas scaling and anchoring, rich text
 * parsing, text wrapping, and the list that UiDrawListBuilder produces from a world. Layout is in
 * canvas units, which ScaleFactor turns into window pixels, and the expected rectangles are worked
 * out by hand from that. Text is measured with ApproximateTextMeasurer, so line widths depend on
 * no font.
 */
using System.Numerics;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Drawing;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Engine.Tests.UI;

public sealed class LayoutAndDrawTests
{
    /// <summary>
    /// The scale is 1 at 1920x1080. A 1080x1080 window has a width ratio of 0.5625 and a height
    /// ratio of 1, and the expected 0.75 is their geometric mean, the square root of 0.5625.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 2f / 3f)]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(1080, 1080, 1f, 0.7500f)]
    // The player's UI scale multiplies whatever the window gives.
    [InlineData(1920, 1080, 0.8f, 0.8f)]
    [InlineData(1280, 720, 0.7f, 0.7f * 2f / 3f)]
    public void Canvas_scales_from_the_reference_and_anchors_follow_the_window(int w, int h, float uiScale, float expectedScale)
    {
        var ui = new UiFixture(w, h);
        ui.World.Application.UiScale = uiScale;
        Assert.Equal(expectedScale, ui.Canvas.ScaleFactor, 3);
        // A 200x100 box in the top-right corner, 20 units in from each edge.
        var corner = ui.Box("corner", ui.Canvas.Transform, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!;
        corner.SetAnchoredBox(Vector2.One, new Vector2(200, 100), new Vector2(-20, -20));
        // At 1280x720 the scale is 2/3, so the 20-unit margin is 13.33 px and the right edge lands
        // at 1266.67.
        var s = ui.Canvas.ScaleFactor;
        var r = corner.ScreenRect;
        Assert.Equal(w - (20 * s), r.Max.X, 2);
        Assert.Equal(h - (20 * s), r.Max.Y, 2);
        Assert.Equal(200 * s, r.Width, 2);

        // The window changes: the box stays in its corner.
        ui.World.Device.ScreenWidth = w * 2;
        // ScaleFactor is read again because the wider window changes the scale as well as the
        // corner.
        Assert.Equal((w * 2) - (20 * ui.Canvas.ScaleFactor), corner.ScreenRect.Max.X, 2);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position()
    {
        var ui = new UiFixture();
        var rect = ui.Box("coin", ui.Canvas.Transform, new Vector2(100, 100), new Vector2(50, 50)).GetComponent<RectTransform>()!;
        var before = rect.Transform.Position;
        // The transform's position is in window pixels while AnchoredPosition is in canvas units,
        // hence the division by the scale below.
        rect.Transform.Position = before + new Vector3(30, -30, 0);
        var s = ui.Canvas.ScaleFactor;
        Assert.Equal(100 + (30 / s), rect.AnchoredPosition.X, 2);
        Assert.Equal(100 - (30 / s), rect.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// The expected text joins the runs with a bar, and colouredRun is the index of the one run
    /// that is not white, or -1 for none. A lone "&lt;" and the unhandled &lt;i&gt; tag stay as
    /// text, and an unclosed colour lasts to the end.
    /// </summary>
    [Theory]
    [InlineData("Score <color=#ff0000>12</color> pts", "Score |12| pts", 1)]
    [InlineData("<b>Big</b> <color=#00ff0080>half</color>", "Big| |half", 2)]
    [InlineData("a < b <i>x</i>", "a < b <i>x</i>", -1)]
    [InlineData("<color=#0000ff>open", "open", 0)]
    public void Rich_text_splits_into_coloured_runs(string text, string expected, int colouredRun)
    {
        var runs = new List<TextRun>();
        RichTextParser.Parse(text, UiColor.White, false, runs);
        Assert.Equal(expected, string.Join("|", runs.Select(r => r.Text)));
        for (var i = 0; i < runs.Count; i++)
            Assert.Equal(i == colouredRun, runs[i].Color != UiColor.White);
        // The space between the tags is a run of its own, neither bold nor coloured, so "half" is
        // run 2.
        if (text.StartsWith("<b>", StringComparison.Ordinal))
            Assert.True(runs[0].Bold && !runs[2].Bold);
    }

    [Fact]
    public void Draw_list_paints_siblings_in_order_fades_groups_and_clips_scroll_content()
    {
        var ui = new UiFixture(1920, 1080);
        // Centred at (960, 540) and 800x400 in size, so its lower left corner is (560, 340). Child
        // positions count from the parent's corner: the view's centre is 560 + 400 = 960 and 340 +
        // 200 = 540.
        var panel = ui.ImageBox("panel", ui.Canvas.Transform, new Vector2(960, 540), new Vector2(800, 400));
        panel.Color = UiColor.FromHex("#336699");
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var view = ui.Box("view", panel.Transform, new Vector2(400, 200), new Vector2(600, 200));
        view.AddComponent<RectMask>();
        var item = ui.ImageBox("item", view.Transform, new Vector2(300, 100), new Vector2(100, 100));
        var label = ui.Box("title", panel.Transform, new Vector2(400, 350), new Vector2(800, 60)).AddComponent<Label>();
        label.Text = "Hello";
        var hidden = ui.ImageBox("hidden", ui.Canvas.Transform, new Vector2(10, 10), new Vector2(10, 10));
        hidden.GameObject.SetActive(false);

        var list = new UiDrawList();
        new UiDrawListBuilder(ApproximateTextMeasurer.Instance).Build(ui.World, list);
        var kinds = list.Commands.Select(c => c.Kind).ToArray();

        // The panel paints first, then the mask's clip encloses only the item, and the title comes
        // after the clip is popped. The view has no image and the hidden box is inactive, so
        // neither adds a shape.
        Assert.Equal([UiDrawKind.Shape, UiDrawKind.PushClip, UiDrawKind.Shape, UiDrawKind.PopClip, UiDrawKind.Text], kinds);
        var back = list.Commands[0];
        Assert.Equal(new RectF(560, 340, 800, 400), back.Rect);
        // The group's alpha of 0.5 is multiplied into the opaque panel colour.
        Assert.Equal(0.5f, back.Color.A, 3);
        Assert.Equal(new RectF(660, 440, 600, 200), list.Commands[1].Rect);
        Assert.Equal(new RectF(910, 490, 100, 100), list.Commands[2].Rect);
        var text = list.Commands[4];
        Assert.Equal("Hello", text.Text);
        Assert.Equal(36f, text.FontSize, 3);
        // Centred: the run's middle is the label's middle.
        Assert.Equal(960f, text.Rect.Center.X, 1);
    }

    [Fact]
    public void Wrapped_text_breaks_at_spaces_within_the_width()
    {
        var label = new Label { Text = "one two three four", Wrap = true };
        // Approximate metrics: 0.55 px per char per px of size; at 10 px a char is 5.5 px.
        var layout = label.Layout(10f, 50f, ApproximateTextMeasurer.Instance);
        // At 5.5 px a character, 50 px holds nine. "one two" has seven and fits, while "three
        // four" has ten, or 55 px, and must break. The space at a break belongs to neither line.
        Assert.Equal(["one two", "three", "four"], layout.Runs.Select(r => r.Text).ToArray());
        Assert.Equal([0, 1, 2], layout.Runs.Select(r => r.Line).ToArray());
        Assert.Equal([38.5f, 27.5f, 22f], layout.LineWidths.Select(w => MathF.Round(w, 2)).ToArray());
    }
}
