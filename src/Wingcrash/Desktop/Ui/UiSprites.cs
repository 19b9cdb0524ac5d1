/*
 * Turns an icon name into raylib draw calls. Draw builds an Icon for the rectangle and rotation,
 * paints the shapes its switch picks, and leaves other names to DrawMore, whose false means the
 * name is unknown. Icon's shape methods send their points through P, which scales, rotates and
 * then moves them to the screen. No state is kept between calls, but a raylib drawing target must
 * be open.
 */
using System.Numerics;
using Raylib_cs;
using Wingcrash.Engine.UI;

namespace Wingcrash.Desktop.Ui;

/// <summary>
/// The generated sprites: simple icons drawn from primitives in a unit box (x right, y down, -1..1)
/// mapped onto the rectangle and rotated about its centre, one for each of the engine's generated icon names.
/// </summary>
internal static partial class UiSprites
{
    /// <summary>Draws the named icon; false (and nothing drawn) for a name that is not a generated icon.</summary>
    public static bool Draw(string name, RectF rect, float rotationDegrees, Color color)
    {
        var icon = new Icon(rect, rotationDegrees);
        switch (name)
        {
            case "arrow":
                icon.Triangle(color, new(1f, 0f), new(-0.6f, -0.8f), new(-0.6f, 0.8f));
                break;
            case "chevron-right" or "chevron-left" or "chevron-up" or "chevron-down":
                // The base shape points right, and with y down a positive turn is clockwise: 90
                // points down, 180 left, 270 up. The second Icon adds this to the caller's
                // rotation.
                var turn = name switch { "chevron-left" => 180f, "chevron-up" => 270f, "chevron-down" => 90f, _ => 0f };
                var c = new Icon(rect, rotationDegrees + turn);
                c.Line(color, new(-0.3f, -0.7f), new(0.4f, 0f), 0.28f);
                c.Line(color, new(0.4f, 0f), new(-0.3f, 0.7f), 0.28f);
                c.Disc(color, new(0.4f, 0f), 0.14f);
                break;
            case "play":
                icon.Triangle(color, new(0.8f, 0f), new(-0.55f, -0.8f), new(-0.55f, 0.8f));
                break;
            case "pause":
                icon.Bar(color, new(-0.35f, 0f), 0.22f, 0.75f);
                icon.Bar(color, new(0.35f, 0f), 0.22f, 0.75f);
                break;
            case "close":
                icon.Line(color, new(-0.6f, -0.6f), new(0.6f, 0.6f), 0.26f);
                icon.Line(color, new(-0.6f, 0.6f), new(0.6f, -0.6f), 0.26f);
                break;
            case "check":
                icon.Line(color, new(-0.7f, 0f), new(-0.2f, 0.5f), 0.26f);
                icon.Line(color, new(-0.2f, 0.5f), new(0.7f, -0.5f), 0.26f);
                break;
            case "lock":
                icon.Bar(color, new(0f, 0.3f), 0.75f, 0.6f);
                icon.Ring(color, new(0f, -0.3f), 0.38f, 0.16f, 180f, 360f);
                break;
            case "coin":
                icon.Disc(color, Vector2.Zero, 1f);
                icon.Disc(new Color(255, 255, 255, 70), new(-0.15f, -0.15f), 0.7f);
                // The rim is a darker shade of the coin's own colour, with blue cut furthest for a
                // warmer tone: white gives 178, 178, 153.
                icon.Ring(new Color((byte)(color.R * 0.7f), (byte)(color.G * 0.7f), (byte)(color.B * 0.6f), color.A), Vector2.Zero, 0.62f, 0.12f, 0f, 360f);
                break;
            case "star":
                for (var i = 0; i < 5; i++)
                {
                    // Tips are 72 degrees apart, and -90 puts the first at the top. The notches l
                    // and r lie 0.63 radians (about 36 degrees, half a step) to either side at
                    // radius 0.4, so neighbouring points meet there. Each point is two triangles,
                    // one out to the tip and one back to the centre.
                    var a = (-90f + (i * 72f)) * MathF.PI / 180f;
                    var tip = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    var l = new Vector2(MathF.Cos(a - 0.63f), MathF.Sin(a - 0.63f)) * 0.4f;
                    var r = new Vector2(MathF.Cos(a + 0.63f), MathF.Sin(a + 0.63f)) * 0.4f;
                    icon.Triangle(color, tip, l, r);
                    icon.Triangle(color, Vector2.Zero, r, l);
                }
                break;
            case "plane":
                icon.Bar(color, new(0f, 0f), 0.22f, 0.95f);
                icon.Triangle(color, new(0f, -0.2f), new(-0.95f, 0.25f), new(0.95f, 0.25f));
                icon.Triangle(color, new(0f, 0.6f), new(-0.4f, 0.9f), new(0.4f, 0.9f));
                break;
            case "ring":
                icon.Ring(color, Vector2.Zero, 0.85f, 0.15f, 0f, 360f);
                break;
            default:
                return DrawMore(name, icon, color);
        }
        return true;
    }

    private readonly struct Icon(RectF rect, float rotationDegrees)
    {
        private readonly Vector2 center = rect.Center;
        private readonly Vector2 half = rect.Size * 0.5f;
        private readonly float cos = MathF.Cos(rotationDegrees * MathF.PI / 180f);
        private readonly float sin = MathF.Sin(rotationDegrees * MathF.PI / 180f);

        /// <summary>
        /// Pixels per icon unit. Taking the shorter side keeps icons undistorted: a 64 by 32
        /// rectangle gives 16, so the icon fills the middle 32 by 32.
        /// </summary>
        private float Unit => MathF.Min(half.X, half.Y);

        /// <summary>
        /// Maps a unit point to the screen. Rotation comes before the move so that it turns about
        /// the rectangle's centre: at 90 degrees and a Unit of 16, (1, 0) lands 16 pixels below it.
        /// </summary>
        private Vector2 P(Vector2 u)
        {
            var v = u * Unit;
            return center + new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
        }

        // raylib fills triangles given counter-clockwise on screen; accept either winding.
        public void Triangle(Color color, Vector2 a, Vector2 b, Vector2 c)
        {
            var pa = P(a);
            var pb = P(b);
            var pc = P(c);
            // With y down, a negative cross product means counter-clockwise on screen; otherwise b
            // and c are swapped. For (0,0), (1,0), (0,1) it is 1, so they swap.
            var cross = ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pb.Y - pa.Y) * (pc.X - pa.X));
            if (cross < 0f)
                Raylib.DrawTriangle(pa, pb, pc, color);
            else
                Raylib.DrawTriangle(pa, pc, pb, color);
        }

        /// <summary>
        /// The circles round off the ends, so strokes sharing a point join without a notch, and
        /// each stroke reaches half its thickness past a and b.
        /// </summary>
        public void Line(Color color, Vector2 a, Vector2 b, float thick)
        {
            Raylib.DrawLineEx(P(a), P(b), thick * Unit, color);
            Raylib.DrawCircleV(P(a), thick * Unit * 0.5f, color);
            Raylib.DrawCircleV(P(b), thick * Unit * 0.5f, color);
        }

        public void Disc(Color color, Vector2 at, float radius) => Raylib.DrawCircleV(P(at), radius * Unit, color);

        public void Ring(Color color, Vector2 at, float radius, float thick, float from, float to)
        {
            // DrawRing takes screen angles that P never sees, so the rotation is added by hand.
            // The thickness straddles the radius: 0.85 with 0.15 covers 0.775 to 0.925.
            var start = from + rotationDegrees;
            Raylib.DrawRing(P(at), (radius - (thick * 0.5f)) * Unit, (radius + (thick * 0.5f)) * Unit, start, to + rotationDegrees, 36, color);
        }

        /// <summary>A bar, axis-aligned in the icon's frame (width, height as half sizes).</summary>
        public void Bar(Color color, Vector2 at, float halfWidth, float halfHeight)
        {
            // Two triangles split along a diagonal, so the corners go through P and the bar turns
            // with the icon.
            Triangle(color, at + new Vector2(-halfWidth, -halfHeight), at + new Vector2(halfWidth, -halfHeight), at + new Vector2(halfWidth, halfHeight));
            Triangle(color, at + new Vector2(-halfWidth, -halfHeight), at + new Vector2(halfWidth, halfHeight), at + new Vector2(-halfWidth, halfHeight));
        }
    }
}
