/*
 * Paints one icon per name out of the triangles, bars, lines, discs and rings of the Icon it is
 * given. Draw calls it for names its own switch does not handle and passes the result on to its
 * caller. Coordinates are in the icon's unit frame with y growing downward; Icon adds scale,
 * position and rotation. Ring angles are degrees that start at the right and grow clockwise, so
 * 180 to 360 is the upper half. Shapes are painted in call order, so a detail must come after the
 * body it sits on.
 */
using System.Numerics;
using Raylib_cs;

namespace Wingcrash.Desktop.Ui;

internal static partial class UiSprites
{
    /// <summary>The HUD and menu icons beyond the basic set; false for a name it does not know.</summary>
    private static bool DrawMore(string name, Icon icon, Color color)
    {
        // Secondary shapes use the same hue at 45% of the caller's alpha (255 gives 114), so they
        // fade together with the rest of the icon.
        var faint = new Color(color.R, color.G, color.B, (byte)(color.A * 0.45f));
        switch (name)
        {
            case "speed":
                icon.Ring(color, new(0f, 0.25f), 0.8f, 0.2f, 180f, 360f);
                icon.Line(color, new(0f, 0.25f), new(0.5f, -0.3f), 0.18f);
                icon.Disc(color, new(0f, 0.25f), 0.17f);
                break;
            case "altitude":
                icon.Triangle(color, new(-0.9f, 0.8f), new(-0.2f, -0.4f), new(0.5f, 0.8f));
                icon.Triangle(faint, new(0f, 0.8f), new(0.5f, 0f), new(0.95f, 0.8f));
                icon.Triangle(color, new(0.55f, -0.95f), new(0.25f, -0.55f), new(0.85f, -0.55f));
                break;
            case "plus":
                icon.Bar(color, Vector2.Zero, 0.16f, 0.7f);
                icon.Bar(color, Vector2.Zero, 0.7f, 0.16f);
                break;
            case "cross":
                // Each arm runs from 0.25 to 0.95 out from the centre (0.6 minus and plus the half
                // length 0.35), which leaves the middle open.
                icon.Bar(color, new(0f, -0.6f), 0.06f, 0.35f);
                icon.Bar(color, new(0f, 0.6f), 0.06f, 0.35f);
                icon.Bar(color, new(-0.6f, 0f), 0.35f, 0.06f);
                icon.Bar(color, new(0.6f, 0f), 0.35f, 0.06f);
                break;
            case "rocket":
                icon.Bar(color, new(0f, 0.05f), 0.26f, 0.5f);
                icon.Triangle(color, new(0f, -0.95f), new(-0.26f, -0.45f), new(0.26f, -0.45f));
                icon.Triangle(color, new(-0.26f, 0.15f), new(-0.6f, 0.7f), new(-0.26f, 0.55f));
                icon.Triangle(color, new(0.26f, 0.15f), new(0.6f, 0.7f), new(0.26f, 0.55f));
                icon.Disc(faint, new(0f, 0.8f), 0.18f);
                icon.Disc(new Color(20, 40, 75, 200), new(0f, -0.15f), 0.12f);
                break;
            case "target":
                icon.Ring(color, Vector2.Zero, 0.82f, 0.16f, 0f, 360f);
                icon.Ring(color, Vector2.Zero, 0.45f, 0.16f, 0f, 360f);
                icon.Disc(color, Vector2.Zero, 0.16f);
                break;
            case "grip":
                for (var i = -1; i <= 1; i++)
                    icon.Bar(color, new(0f, i * 0.35f), 0.7f, 0.09f);
                break;
            case "hand":
                icon.Bar(color, new(0f, 0.35f), 0.42f, 0.45f);
                icon.Line(color, new(-0.1f, 0.1f), new(-0.1f, -0.8f), 0.26f);
                icon.Line(color, new(0.18f, 0.0f), new(0.18f, -0.3f), 0.22f);
                icon.Line(color, new(0.36f, 0.05f), new(0.36f, -0.2f), 0.2f);
                icon.Line(color, new(-0.35f, 0.35f), new(-0.6f, 0.05f), 0.2f);
                icon.Disc(color, new(0f, 0.7f), 0.4f);
                break;
            case "arrowUp":
                icon.Triangle(color, new(0f, -0.9f), new(-0.75f, 0f), new(0.75f, 0f));
                icon.Bar(color, new(0f, 0.45f), 0.27f, 0.45f);
                break;
            case "captain":
                // The face, cap, badge and ink have fixed hues; the passed colour gives only its
                // alpha, so a tint does not recolour the captain but a fade still works.
                var skin = new Color((byte)255, (byte)214, (byte)170, color.A);
                var cap = new Color((byte)20, (byte)40, (byte)75, color.A);
                var ink = new Color((byte)29, (byte)36, (byte)51, color.A);
                icon.Disc(skin, new(0f, 0.15f), 0.55f);
                icon.Bar(cap, new(0f, -0.45f), 0.7f, 0.2f);
                icon.Triangle(cap, new(-0.55f, -0.3f), new(0f, -0.95f), new(0.55f, -0.3f));
                icon.Disc(new Color((byte)255, (byte)201, (byte)60, color.A), new(0f, -0.6f), 0.12f);
                icon.Disc(ink, new(-0.2f, 0.1f), 0.07f);
                icon.Disc(ink, new(0.2f, 0.1f), 0.07f);
                icon.Ring(ink, new(0f, 0.2f), 0.25f, 0.07f, 20f, 160f);
                break;
            case "cloud":
                icon.Disc(color, new(-0.4f, 0.2f), 0.38f);
                icon.Disc(color, new(0.05f, -0.1f), 0.5f);
                icon.Disc(color, new(0.5f, 0.2f), 0.36f);
                // Fills in under the discs to make a flat base: its lower edge at 0.57 is level
                // with the outer discs' bottoms at 0.58 and 0.56.
                icon.Bar(color, new(0.05f, 0.35f), 0.55f, 0.22f);
                break;
            case "spinner":
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    // Opacity climbs clockwise from a quarter at i = 0 to full at i = 7, so alpha
                    // 255 gives 63 up to 255. Nothing here depends on time; the spin has to come
                    // from the rotation the icon was built with.
                    var c = new Color(color.R, color.G, color.B, (byte)(color.A * (0.25f + (0.75f * i / 7f))));
                    icon.Disc(c, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.7f, 0.16f);
                }
                break;
            case "uturn":
                // The arc ends at x = 0.05 minus and plus 0.45: the straight leg starts at the
                // left end, -0.4, and the arrow head is centred on the right end, 0.5. Move all
                // three together.
                icon.Ring(color, new(0.05f, -0.1f), 0.45f, 0.22f, 180f, 360f);
                icon.Line(color, new(-0.4f, -0.1f), new(-0.4f, 0.7f), 0.22f);
                icon.Triangle(color, new(0.5f, 0.5f), new(0.15f, 0f), new(0.85f, 0f));
                break;
            case "gear":
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // A tooth's round inner end reaches in to 0.5 - 0.14 = 0.36, just short of the
                    // hole, whose edge the ring below puts at 0.5 - 0.15 = 0.35. A thicker or
                    // deeper tooth would show inside the hole.
                    icon.Line(color, d * 0.5f, d * 0.82f, 0.28f);
                }
                icon.Ring(color, Vector2.Zero, 0.5f, 0.3f, 0f, 360f);
                break;
            case "music":
                icon.Disc(color, new(-0.45f, 0.55f), 0.28f);
                icon.Disc(color, new(0.45f, 0.4f), 0.28f);
                icon.Line(color, new(-0.22f, 0.55f), new(-0.22f, -0.6f), 0.14f);
                icon.Line(color, new(0.68f, 0.4f), new(0.68f, -0.75f), 0.14f);
                icon.Line(color, new(-0.22f, -0.6f), new(0.68f, -0.75f), 0.22f);
                break;
            case "sound":
                icon.Bar(color, new(-0.55f, 0f), 0.2f, 0.28f);
                // This triangle and the next share the edge from (-0.45, -0.28) to (0.1, 0.75) and
                // together make the four-sided horn.
                icon.Triangle(color, new(-0.45f, -0.28f), new(0.1f, -0.75f), new(0.1f, 0.75f));
                icon.Triangle(color, new(-0.45f, -0.28f), new(0.1f, 0.75f), new(-0.45f, 0.28f));
                icon.Ring(color, new(0.05f, 0f), 0.45f, 0.12f, -45f, 45f);
                icon.Ring(color, new(0.05f, 0f), 0.75f, 0.12f, -45f, 45f);
                break;
            case "video":
                icon.Bar(color, new(-0.15f, 0f), 0.6f, 0.45f);
                icon.Triangle(color, new(0.4f, 0f), new(0.9f, -0.45f), new(0.9f, 0.45f));
                icon.Triangle(new Color(20, 40, 75, 220), new(0.15f, 0f), new(-0.3f, -0.25f), new(-0.3f, 0.25f));
                break;
            case "trophy":
                icon.Ring(color, new(0f, -0.35f), 0.55f, 0.16f, 0f, 180f);
                icon.Bar(color, new(0f, -0.55f), 0.42f, 0.25f);
                icon.Triangle(color, new(-0.42f, -0.32f), new(0.42f, -0.32f), new(0f, 0.25f));
                icon.Bar(color, new(0f, 0.45f), 0.1f, 0.22f);
                icon.Bar(color, new(0f, 0.78f), 0.42f, 0.12f);
                break;
            case "games":
                icon.Bar(color, new(-0.42f, -0.42f), 0.32f, 0.32f);
                icon.Bar(color, new(0.42f, -0.42f), 0.32f, 0.32f);
                icon.Bar(color, new(-0.42f, 0.42f), 0.32f, 0.32f);
                icon.Disc(color, new(0.42f, 0.42f), 0.34f);
                break;
            case "monitor":
                // A screen's frame (drawn as four sides, so it reads on any background), its stand and foot.
                icon.Bar(color, new(0f, -0.72f), 0.92f, 0.09f);
                icon.Bar(color, new(0f, 0.32f), 0.92f, 0.09f);
                icon.Bar(color, new(-0.83f, -0.2f), 0.09f, 0.6f);
                icon.Bar(color, new(0.83f, -0.2f), 0.09f, 0.6f);
                // The pane ends exactly at the frame's inner edges (0.83 - 0.09 = 0.74 sideways,
                // -0.63 to 0.23 in height), so it tints the screen without painting over the
                // frame.
                icon.Bar(faint, new(0f, -0.2f), 0.74f, 0.43f);
                icon.Bar(color, new(0f, 0.55f), 0.12f, 0.2f);
                icon.Bar(color, new(0f, 0.78f), 0.5f, 0.09f);
                break;
            case "shield":
                icon.Bar(color, new(0f, -0.3f), 0.65f, 0.45f);
                icon.Triangle(color, new(-0.65f, 0.15f), new(0.65f, 0.15f), new(0f, 0.95f));
                icon.Triangle(faint, new(0f, -0.75f), new(0f, 0.95f), new(0.65f, 0.15f));
                break;
            case "home":
                icon.Triangle(color, new(-0.95f, -0.05f), new(0f, -0.92f), new(0.95f, -0.05f));
                icon.Bar(color, new(0f, 0.42f), 0.64f, 0.48f);
                icon.Bar(faint, new(0f, 0.58f), 0.18f, 0.32f);
                break;
            case "restart":
                // A clockwise arc closed by an arrow head pointing the way it turns.
                icon.Ring(color, Vector2.Zero, 0.62f, 0.22f, 70f, 330f);
                var end = 330f * MathF.PI / 180f;
                // The head sits where the arc stops: a point on the ring's middle radius, the
                // direction of growing angle there, and the outward direction. At 330 degrees the
                // point is about (0.54, -0.31) and the tip about (0.72, 0). The icon's rotation is
                // left out because Triangle applies it; the 330 and 0.62 must match the ring
                // above.
                var at = new Vector2(MathF.Cos(end), MathF.Sin(end)) * 0.62f;
                var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
                var across = new Vector2(MathF.Cos(end), MathF.Sin(end));
                icon.Triangle(color, at + (along * 0.36f), at - (across * 0.32f), at + (across * 0.32f));
                break;
            default:
                // Reached before anything is painted, which lets Draw promise that an unknown name
                // leaves no marks.
                return false;
        }
        return true;
    }
}
