/*
 * Walks a list of UI draw commands in order and issues the matching raylib calls, so later
 * commands cover earlier ones. Paint dispatches on the command's kind; shapes and sprites go
 * through BeginFill and EndFill, which narrow the scissor while a partly filled one is drawn. The
 * clips list is the shared state: its last entry is the active scissor rectangle, and a pushed
 * temporary clip must be popped before the next command. Shadows go to SoftShadow, and text uses
 * the atlases of UiFonts.
 */
using System.Numerics;
using Raylib_cs;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Drawing;

namespace Wingcrash.Desktop.Ui;

/// <summary>
/// Paints a UI draw list with raylib in 2D, after the 3D pass of the frame (between BeginDrawing
/// and EndDrawing). Partial fills are the full shape clipped to the filled part, so rounded bars
/// keep their ends. Clips nest by intersection.
/// </summary>
internal sealed class UiPainter(UiFonts fonts) : IDisposable
{
    private const int CornerSegments = 12;
    /// <summary>
    /// Used as a stack, because raylib holds only one scissor rectangle and cannot return to the
    /// previous one by itself.
    /// </summary>
    private readonly List<RectF> clips = [];
    /// <summary>
    /// Loads its shader on construction, so the painter can only be created once the window exists.
    /// </summary>
    private readonly SoftShadow shadows = new();

    /// <summary>
    /// Names already logged. Painting repeats every frame, so without this a missing sprite would
    /// log an error each time.
    /// </summary>
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public UiFonts Fonts { get; } = fonts;

    /// <summary>Draws the pictures of the world's sprite sheet (model thumbnails), tried before the generated icons.</summary>
    public Func<string, RectF, Color, bool>? Pictures { get; set; }

    public void Paint(IReadOnlyList<UiDrawCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        clips.Clear();
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case UiDrawKind.Shadow:
                    Shadow(c);
                    break;
                case UiDrawKind.Shape:
                    Shape(c);
                    break;
                case UiDrawKind.Sprite:
                    if (BeginFill(c, out var clipped))
                    {
                        Sprite(c);
                        EndFill(clipped);
                    }
                    break;
                case UiDrawKind.Text:
                    Text(c);
                    break;
                case UiDrawKind.PushClip:
                    clips.Add(c.Rect);
                    Scissor(c.Rect);
                    break;
                case UiDrawKind.PopClip:
                    // A pop without a push is tolerated: the list stays empty and Restore merely
                    // ends scissoring.
                    if (clips.Count > 0)
                        clips.RemoveAt(clips.Count - 1);
                    Restore();
                    break;
            }
        }
        // Reached with entries left only when a push had no pop; ending the scissor here keeps it
        // from cutting whatever is drawn next.
        if (clips.Count > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
    }

    private void Shadow(in UiDrawCommand c) => shadows.Draw(c.Rect, c.CornerRadius, c.Ellipse, c.Softness, c.Color);

    private void Sprite(in UiDrawCommand c)
    {
        var name = c.Sprite ?? string.Empty;
        var tint = UiRaylib.ToColor(c.Color);
        // The order matters: a picture wins over a generated icon of the same name, and the error
        // below is reached only when both decline.
        if (Pictures?.Invoke(name, c.Rect, tint) == true || UiSprites.Draw(name, c.Rect, c.Rotation, tint))
            return;
        // The game's sheet is checked when scenes load, so this is a world that never declared its sprites.
        if (reported.Add(name))
            Log.Error($"ui: no sprite named '{name}'; nothing drawn");
    }

    private void Shape(in UiDrawCommand c)
    {
        var color = UiRaylib.ToColor(c.Color);
        // Only a partial radial fill takes this path; a full one is drawn below as an ordinary
        // shape.
        if (c.Fill == FillMethod.Radial360 && c.FillAmount < 1f)
        {
            Radial(c, color);
            return;
        }
        if (!BeginFill(c, out var clipped))
            return;
        FillShape(c.Rect, c.CornerRadius, c.Ellipse, color);
        if (c.OutlineWidth > 0f)
            Outline(c);
        EndFill(clipped);
    }

    private static void FillShape(RectF r, float radius, bool ellipse, Color color)
    {
        if (ellipse)
        {
            var center = r.Center;
            // Sides within half a pixel count as a circle. DrawCircleV keeps the fractional
            // centre, whereas DrawEllipse takes whole pixels and would shift the shape slightly.
            if (MathF.Abs(r.Width - r.Height) < 0.5f)
                Raylib.DrawCircleV(center, r.Width * 0.5f, color);
            else
                Raylib.DrawEllipse((int)center.X, (int)center.Y, r.Width * 0.5f, r.Height * 0.5f, color);
            return;
        }
        if (radius <= 0.5f)
            Raylib.DrawRectangleRec(UiRaylib.ToRectangle(r), color);
        else
            Raylib.DrawRectangleRounded(UiRaylib.ToRectangle(r), UiRaylib.Roundness(r, radius), CornerSegments, color);
    }

    private static void Outline(in UiDrawCommand c)
    {
        var color = UiRaylib.ToColor(c.OutlineColor);
        if (c.Ellipse)
        {
            var radius = MathF.Min(c.Rect.Width, c.Rect.Height) * 0.5f;
            Raylib.DrawRing(c.Rect.Center, radius - c.OutlineWidth, radius, 0f, 360f, 48, color);
            return;
        }
        var inset = c.OutlineWidth * 0.5f;
        // The path moves in by half the stroke on each side, and the corner radius shrinks equally
        // to keep the curves concentric. A stroke of 4 on a 100 by 40 shape gives a 96 by 36 path.
        var r = new RectF(c.Rect.X + inset, c.Rect.Y + inset, c.Rect.Width - c.OutlineWidth, c.Rect.Height - c.OutlineWidth);
        Raylib.DrawRectangleRoundedLinesEx(UiRaylib.ToRectangle(r), UiRaylib.Roundness(r, MathF.Max(0f, c.CornerRadius - inset)), CornerSegments, c.OutlineWidth, color);
    }

    private void Radial(in UiDrawCommand c, Color color)
    {
        // Raylib measures degrees from the right, growing clockwise on screen, so origins 0 to 3
        // are bottom, right, top and left. The mask wraps other values into that range.
        var start = (c.FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        var sweep = 360f * c.FillAmount;
        // The angles are kept ascending, so an anticlockwise fill ends at the start angle. A
        // clockwise quarter from the top runs from 270 to 360; anticlockwise, from 180 to 270.
        var (from, to) = c.FillClockwise ? (start, start + sweep) : (start - sweep, start);
        var r = c.Rect;
        if (c.Ellipse)
        {
            Raylib.DrawCircleSector(r.Center, MathF.Min(r.Width, r.Height) * 0.5f, from, to, 48, color);
            return;
        }
        // A sweep over the half diagonal, cut to the rectangle.
        PushTemporaryClip(r);
        Raylib.DrawCircleSector(r.Center, r.Size.Length() * 0.5f, from, to, 48, color);
        PopTemporaryClip();
    }

    private void Text(in UiDrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text))
            return;
        var font = Fonts.Get(c.FontSize, c.Bold);
        // The layout's line is 1.2 em; raylib's glyph box is 1 em from the top.
        var at = new Vector2(MathF.Round(c.Rect.X), MathF.Round(c.Rect.Y + (c.FontSize * 0.1f)));
        // Zero spacing matches UiFonts.Measure, so the text comes out as wide as it was measured.
        // The atlas may be a larger bucket; raylib scales it to FontSize.
        Raylib.DrawTextEx(font, c.Text, at, c.FontSize, 0f, UiRaylib.ToColor(c.Color));
    }

    /// <summary>Clips to the filled part when a linear fill is partial; false when nothing shows.</summary>
    private bool BeginFill(in UiDrawCommand c, out bool clipped)
    {
        clipped = false;
        // Radial fills pass through unclipped, since a rectangle cannot cut a sector.
        if (c.Fill is not (FillMethod.Horizontal or FillMethod.Vertical) || c.FillAmount >= 1f)
            return true;
        if (c.FillAmount <= 0f)
            return false;
        var r = c.Rect;
        // Origin 0 fills from the left or the bottom, other values from the right or the top. As y
        // grows downwards, a bottom fill moves Y: a quarter of a rectangle at Y 10, height 100,
        // starts at Y 85 with height 25.
        var part = c.Fill == FillMethod.Horizontal
            ? c.FillOrigin == 0 ? r with { Width = r.Width * c.FillAmount } : r with { X = r.X + (r.Width * (1f - c.FillAmount)), Width = r.Width * c.FillAmount }
            : c.FillOrigin == 0 ? r with { Y = r.Y + (r.Height * (1f - c.FillAmount)), Height = r.Height * c.FillAmount } : r with { Height = r.Height * c.FillAmount };
        PushTemporaryClip(part);
        clipped = true;
        return true;
    }

    /// <summary>
    /// Takes the flag BeginFill returned; popping regardless would remove a clip that an enclosing
    /// PushClip still needs.
    /// </summary>
    private void EndFill(bool clipped)
    {
        if (clipped)
            PopTemporaryClip();
    }

    private void PushTemporaryClip(RectF r)
    {
        // Intersecting with the active clip keeps a partial fill from painting outside the area
        // that encloses it.
        clips.Add(clips.Count > 0 ? clips[^1].Intersect(r) : r);
        Scissor(clips[^1]);
    }

    private void PopTemporaryClip()
    {
        clips.RemoveAt(clips.Count - 1);
        Restore();
    }

    private void Restore()
    {
        if (clips.Count > 0)
            Scissor(clips[^1]);
        else
            Raylib.EndScissorMode();
    }

    private static void Scissor(RectF r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        // Edges round outwards so partly covered pixels survive: X 10.4 with width 5.2 becomes 10
        // to 16, six pixels. A negative extent becomes zero, which hides everything.
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    /// <summary>
    /// The fonts were passed in and stay with their owner; only the shadow shader is freed here.
    /// </summary>
    public void Dispose() => shadows.Dispose();
}
