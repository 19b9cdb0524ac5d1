/*
 * Flattens the world's visible UI into one ordered command list that a backend can paint from
 * first to last. Build resets the list and clip stack, then sends each enabled canvas through
 * Draw, which recurses through the transforms. Each object emits its own images and labels first,
 * then its children inside any mask, then its offscreen indicators, so later commands cover
 * earlier ones. Group alpha travels down as an argument, while the target list, the window height
 * and the clip stack are fields that Build must set before any emit method runs.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Events;
using Wingcrash.Engine.UI.Indicators;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Engine.UI.Drawing;

/// <summary>
/// Walks the world's canvases bottom to top, each tree parent before children in sibling order,
/// and writes what to paint into a <see cref="UiDrawList"/>. Skips inactive objects, disabled
/// graphics and fully transparent groups. Reused per frame; steady UI allocates nothing.
/// </summary>
public sealed class UiDrawListBuilder(ITextMeasurer measurer)
{
    // Shadow blur and text shadow drop as fractions of the UI scale / font size.
    private const float ShadowSoftness = 14f;
    private const float TextShadowDrop = 0.06f;
    /// <summary>
    /// Enclosing clips with the innermost last; each entry is already cut to the one before it, so
    /// the last alone is the effective clip.
    /// </summary>
    private readonly List<RectF> clips = [];
    private UiDrawList list = new();
    /// <summary>
    /// Window height in pixels, used to turn y-up screen rects into y-down window rects.
    /// </summary>
    private int height;

    public ITextMeasurer Measurer { get; set; } = measurer;

    public void Build(World world, UiDrawList into)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(into);
        list = into;
        list.Clear();
        clips.Clear();
        height = world.Device.ScreenHeight;
        var events = EventSystem.For(world);
        // Sort order and render mode can change without a new registration, so the order is
        // restored before painting.
        events.SortCanvases();
        var canvases = events.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
                continue;
            // The canvas must follow the current window size before rects below it are synced and
            // its scale factor is used.
            canvas.Refresh();
            Draw(canvas.Transform, 1f, canvas.ScaleFactor);
        }
    }

    /// <summary>
    /// Alpha is passed by value, so a group's multiplication reaches this object and its
    /// descendants but not its siblings. The canvas scale is only forwarded for indicators; images
    /// and labels take their scale from the transform matrix.
    /// </summary>
    private void Draw(Transform t, float alpha, float canvasScale)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return;
        RectTransform? rect = null;
        var masked = false;
        OffscreenIndicators? indicators = null;
        // A separate pass before any drawing, so a group or mask counts even when it is listed
        // after the image or label it affects.
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case RectTransform r:
                    rect = r;
                    break;
                case CanvasGroup g:
                    alpha *= g.Alpha;
                    break;
                case RectMask:
                    masked = true;
                    break;
                case OffscreenIndicators { IsActiveAndEnabled: true } o:
                    indicators = o;
                    break;
            }
        }
        // Group alphas lie between 0 and 1, so nothing deeper could become visible again and the
        // whole subtree can be dropped.
        if (alpha <= 0.002f)
            return;
        rect?.Sync();
        var window = default(RectF);
        var scale = 1f;
        if (rect is not null)
        {
            var s = rect.ScreenRectOfSynced();
            // The rect's Y is its bottom edge measured upward. With height 1080, Y 100 and rect
            // height 50, the top edge in window space is 1080 - 100 - 50 = 930.
            window = new RectF(s.X, height - s.Y - s.Height, s.Width, s.Height);
            var m = t.LocalToWorldMatrix;
            // The length of the transformed x axis gives the scale regardless of rotation; y scale
            // plays no part in it.
            scale = new Vector3(m.M11, m.M12, m.M13).Length();
            foreach (var c in go.Components)
            {
                if (c is Image { Enabled: true } image)
                    EmitImage(image, window, scale, alpha);
                else if (c is Label { Enabled: true } label)
                    EmitLabel(label, window, scale, alpha);
            }
        }
        // Pushed after the object's own graphics, so a mask clips its children but not its own
        // background.
        if (masked && rect is not null)
            PushClip(window);
        for (var i = 0; i < t.ChildCount; i++)
            Draw(t.GetChild(i), alpha, canvasScale);
        // Must test the same condition as the push, or the clip stack and the emitted commands
        // fall out of balance.
        if (masked && rect is not null)
            PopClip();
        if (indicators is not null)
            EmitIndicators(indicators, canvasScale, alpha);
    }

    private void EmitImage(Image image, RectF r, float scale, float alpha)
    {
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        var tint = image.TintSource?.CurrentTint ?? UiColor.White;
        var color = image.Color * tint;
        color = color.WithAlpha(color.A * alpha);
        // Returns before the shadow too, so an image with a fully transparent colour casts none.
        if (color.A <= 0f)
            return;
        var ellipse = image.Shape == ImageShape.Circle;
        // Corners are capped at half the smaller side: a 100 by 40 rect asking for 30 pixels gets
        // 20.
        var radius = ellipse ? MathF.Min(r.Width, r.Height) * 0.5f : MathF.Min(image.CornerRadius * scale, MathF.Min(r.Width, r.Height) * 0.5f);
        if (image.Shadow)
        {
            // The offset is y up, so its Y is subtracted below to move the shadow in window space.
            var off = image.ShadowOffset * scale;
            var shadowColor = image.ShadowColor;
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Shadow,
                Rect = r with { X = r.X + off.X, Y = r.Y - off.Y },
                Color = shadowColor.WithAlpha(shadowColor.A * alpha * tint.A),
                CornerRadius = radius,
                Softness = ShadowSoftness * scale,
                Ellipse = ellipse,
            });
        }
        // Added after the shadow so that it paints over it. Without a fill method the amount is
        // forced to 1, whatever the image holds.
        list.Add(new UiDrawCommand
        {
            Kind = image.Sprite is null ? UiDrawKind.Shape : UiDrawKind.Sprite,
            Rect = r,
            Color = color,
            CornerRadius = radius,
            Ellipse = ellipse,
            Fill = image.FillMethod,
            FillAmount = image.FillMethod == FillMethod.None ? 1f : image.FillAmount,
            FillOrigin = image.FillOrigin,
            FillClockwise = image.FillClockwise,
            OutlineWidth = image.OutlineWidth * scale,
            OutlineColor = image.OutlineColor.WithAlpha(image.OutlineColor.A * alpha),
            Sprite = image.Sprite,
        });
    }

    private void EmitLabel(Label label, RectF r, float scale, float alpha)
    {
        var sizePx = label.FontSize * scale;
        if (sizePx < 2f || label.Text.Length == 0)
            return;
        var layout = label.Layout(sizePx, r.Width, Measurer);
        // Alignment values run in rows of three: 5 gives column 2 and row 1, which is right and
        // vertically centred.
        var align = (int)label.Alignment;
        var column = align % 3;
        var row = align / 3;
        var top = r.Y + (row == 0 ? 0f : row == 1 ? (r.Height - layout.Height) * 0.5f : r.Height - layout.Height);
        var lineHeight = layout.LineHeight;
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var lineWidth = layout.LineWidths[run.Line];
            // Each line is aligned by its own width. In a 200 pixel rect, a centred line of 120
            // starts 40 pixels in, plus the run's offset within the line.
            var x = r.X + run.X + (column == 0 ? 0f : column == 1 ? (r.Width - lineWidth) * 0.5f : r.Width - lineWidth);
            var y = top + (run.Line * lineHeight);
            var box = new RectF(x, y, run.Width, lineHeight);
            if (label.Shadow)
            {
                // At 50 pixels the shadow falls 3 pixels down and 1.5 to the right; it is added
                // first so the text covers it.
                var drop = sizePx * TextShadowDrop;
                var sc = label.ShadowColor;
                list.Add(TextCommand(run, box with { X = x + (drop * 0.5f), Y = y + drop }, sc.WithAlpha(sc.A * alpha * run.Color.A), sizePx));
            }
            list.Add(TextCommand(run, box, run.Color.WithAlpha(run.Color.A * alpha), sizePx));
        }
    }

    private static UiDrawCommand TextCommand(LaidRun run, RectF box, UiColor color, float sizePx) => new()
    {
        Kind = UiDrawKind.Text,
        Rect = box,
        Color = color,
        Text = run.Text,
        FontSize = sizePx,
        Bold = run.Bold,
    };

    private void EmitIndicators(OffscreenIndicators indicators, float canvasScale, float alpha)
    {
        var world = indicators.GameObject.World;
        // Brought up to date with this frame's screen size and scale before the placements are
        // read.
        indicators.Refresh(world.Device.ScreenWidth, world.Device.ScreenHeight, canvasScale);
        var size = indicators.IconSize * canvasScale;
        var placements = indicators.Placements;
        for (var i = 0; i < placements.Count; i++)
        {
            var p = placements[i];
            // The placement is the icon's centre, so half the size is taken off to reach the
            // rect's corner.
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Sprite,
                Rect = new RectF(p.Window.X - (size * 0.5f), p.Window.Y - (size * 0.5f), size, size),
                Color = p.Color.WithAlpha(p.Color.A * alpha),
                Sprite = p.Icon,
                Rotation = p.AngleDegrees,
                FillAmount = 1f,
            });
        }
    }

    private void PushClip(RectF r)
    {
        // Intersecting here lets the backend apply the rect as it is, and nested masks can only
        // narrow the area.
        var clip = clips.Count > 0 ? clips[^1].Intersect(r) : r;
        clips.Add(clip);
        list.Add(new UiDrawCommand { Kind = UiDrawKind.PushClip, Rect = clip });
    }

    private void PopClip()
    {
        clips.RemoveAt(clips.Count - 1);
        // Carries the clip to return to; an empty stack yields a default rect, which means no clip
        // here.
        list.Add(new UiDrawCommand { Kind = UiDrawKind.PopClip, Rect = clips.Count > 0 ? clips[^1] : default });
    }
}
