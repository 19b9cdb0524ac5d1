using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Planes;

/// <summary>
/// Shapes for plane models, painted per vertex into one mesh. Axes are the plane's: nose +z, right wing +x, up +y.
/// </summary>
internal static class PlaneKit
{
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, Color color, Quaternion? rotation = null) =>
        Add(b, PrimitiveType.Cube, center, size, color, rotation ?? Quaternion.Identity);

    public static void Ball(MeshBuilder b, Vector3 center, Vector3 size, Color color) =>
        Add(b, PrimitiveType.Sphere, center, size, color, Quaternion.Identity);

    /// <summary>A cylinder lying along z (fuselages, cowlings, nozzles).</summary>
    public static void Tube(MeshBuilder b, Vector3 center, float radius, float length, Color color) =>
        Add(b, PrimitiveType.Cylinder, center, new Vector3(2f * radius, length * 0.5f, 2f * radius), color, AlongZ);

    /// <summary>A cone pointing along +z, or -z with a negative length (noses, tail cones).</summary>
    public static void Cone(MeshBuilder b, Vector3 center, float radius, float length, Color color)
    {
        var rotation = length >= 0f ? AlongZ : Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        Add(b, PrimitiveType.Cone, center, new Vector3(2f * radius, MathF.Abs(length), 2f * radius), color, rotation);
    }

    /// <summary>A wheel turning about x: a dark tyre with a light hub.</summary>
    public static void Wheel(MeshBuilder b, Vector3 center, float radius, float width)
    {
        Add(b, PrimitiveType.Cylinder, center, new Vector3(2f * radius, width * 0.5f, 2f * radius), Color.FromHex(0x2E3136), AlongX);
        Add(b, PrimitiveType.Cylinder, center, new Vector3(radius, (width * 0.5f) + 0.02f, radius), Color.FromHex(0xD8DCE0), AlongX);
    }

    /// <summary>A strut or leg: a thin box from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Strut(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var d = to - from;
        var rotation = FromTo(Vector3.UnitY, Vector3.Normalize(d));
        Box(b, (from + to) * 0.5f, new Vector3(thickness, d.Length(), thickness), color, rotation);
    }

    /// <summary>
    /// A tapered flat panel (wing, tailplane, fin) from a root section to a tip section. Chords run along z;
    /// the panel is <paramref name="thickness"/> thick across <paramref name="thicknessAxis"/> (y for wings, x for fins).
    /// </summary>
    public static void Panel(MeshBuilder b, Vector3 root, Vector3 tip, float rootChord, float tipChord, float thickness, Color color,
        Vector3? thicknessAxis = null)
    {
        var t = (thicknessAxis ?? Vector3.UnitY) * (thickness * 0.5f);
        var rc = Vector3.UnitZ * (rootChord * 0.5f);
        var tc = Vector3.UnitZ * (tipChord * 0.5f);
        Vector3[] p =
        [
            root - rc - t, root + rc - t, tip + tc - t, tip - tc - t,
            root - rc + t, root + rc + t, tip + tc + t, tip - tc + t,
        ];
        var center = (root + tip) * 0.5f;
        Face(b, p[0], p[1], p[2], p[3], color, center);
        Face(b, p[4], p[5], p[6], p[7], color, center);
        Face(b, p[0], p[1], p[5], p[4], color, center);
        Face(b, p[1], p[2], p[6], p[5], color, center);
        Face(b, p[2], p[3], p[7], p[6], color, center);
        Face(b, p[3], p[0], p[4], p[7], color, center);
    }

    /// <summary>A wing pair: the right panel and its mirror image.</summary>
    public static void Wings(MeshBuilder b, Vector3 root, Vector3 tip, float rootChord, float tipChord, float thickness, Color color)
    {
        Panel(b, root, tip, rootChord, tipChord, thickness, color);
        Panel(b, Mirror(root), Mirror(tip), rootChord, tipChord, thickness, color);
    }

    public static Vector3 Mirror(Vector3 v) => v with { X = -v.X };

    /// <summary>A quad facing away from <paramref name="inside"/>, whichever order its corners came in.</summary>
    private static void Face(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 c3, Color color, Vector3 inside)
    {
        var n = Vector3.Cross(c1 - a, c3 - a);
        var outward = ((a + c1 + c2 + c3) * 0.25f) - inside;
        if (Vector3.Dot(n, outward) >= 0f)
            b.AddQuad(a, c1, c2, c3, color);
        else
            b.AddQuad(a, c3, c2, c1, color);
    }

    private static void Add(MeshBuilder b, PrimitiveType type, Vector3 center, Vector3 scale, Color color, Quaternion rotation)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);
        b.AddMesh(Primitives.Get(type), m, color);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f)
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
