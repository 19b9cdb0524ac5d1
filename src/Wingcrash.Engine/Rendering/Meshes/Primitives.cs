/*
 * Builds six stock meshes on demand. Get looks up a lazy entry; the first request for a shape runs
 * its builder and seals the mesh, and later requests return that same instance. Box and plane come
 * straight from MeshBuilder, while the round shapes sweep a profile around the y axis with
 * AddRevolution, and AddCap closes the flat ends of cylinder and cone.
 */
using System.Numerics;

namespace Wingcrash.Engine.Rendering.Meshes;

/// <summary>The built-in shapes, made once and shared (read-only). Low-poly on purpose: the look is faceted.</summary>
public static class Primitives
{
    private const int Segments = 16;
    /// <summary>
    /// Must stay in the order of PrimitiveType, since Get uses the enum value as the index.
    /// </summary>
    private static readonly Lazy<Mesh>[] Cache =
    [
        new(() => Seal(BuildCube())),
        new(() => Seal(BuildSphere())),
        new(() => Seal(BuildCylinder())),
        new(() => Seal(BuildCone())),
        new(() => Seal(BuildPlane())),
        new(() => Seal(BuildCapsule())),
    ];

    public static Mesh Get(PrimitiveType type) => Cache[(int)type].Value;

    private static Mesh Seal(Mesh m)
    {
        // From here on MarkChanged and RecalculateNormals throw on this mesh.
        m.IsReadOnly = true;
        return m;
    }

    private static Mesh BuildCube()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One, Color.White);
        return b.Build("Cube");
    }

    private static Mesh BuildPlane()
    {
        var b = new MeshBuilder();
        // Corners run so that cross((0,0,10), (10,0,0)) points along +y, which makes the front
        // face up.
        b.AddQuad(new(-5, 0, -5), new(-5, 0, 5), new(5, 0, 5), new(5, 0, -5), Color.White);
        return b.Build("Plane");
    }

    private static Mesh BuildSphere()
    {
        var profile = new List<(float R, float Y, Vector2 N)>();
        const int rings = 8;
        for (var i = 0; i <= rings; i++)
        {
            // Latitude from -90° to +90°: i = 4 gives the equator, radius 0.5 at y = 0. On a
            // sphere the unit direction doubles as the normal.
            var a = (-MathF.PI / 2f) + (MathF.PI * i / rings);
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profile.Add((n.X * 0.5f, n.Y * 0.5f, n));
        }
        var b = new MeshBuilder();
        AddRevolution(b, profile);
        return b.Build("Sphere");
    }

    private static Mesh BuildCapsule()
    {
        var profile = new List<(float R, float Y, Vector2 N)>();
        const int half = 4;
        for (var i = 0; i <= half; i++)
        {
            var a = (-MathF.PI / 2f) + (MathF.PI / 2f * i / half);
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profile.Add((n.X * 0.5f, (n.Y * 0.5f) - 0.5f, n));
        }
        // Both halves include an equator ring, at y = -0.5 and y = 0.5; the band swept between
        // them is the straight wall.
        for (var i = 0; i <= half; i++)
        {
            var a = MathF.PI / 2f * i / half;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profile.Add((n.X * 0.5f, (n.Y * 0.5f) + 0.5f, n));
        }
        var b = new MeshBuilder();
        AddRevolution(b, profile);
        return b.Build("Capsule");
    }

    private static Mesh BuildCylinder()
    {
        var b = new MeshBuilder();
        AddRevolution(b, [(0.5f, -1f, Vector2.UnitX), (0.5f, 1f, Vector2.UnitX)]);
        AddCap(b, -1f, 0.5f, up: false);
        AddCap(b, 1f, 0.5f, up: true);
        return b.Build("Cylinder");
    }

    private static Mesh BuildCone()
    {
        var b = new MeshBuilder();
        // The side runs by (-0.5, 1) from rim to tip, and (1, 0.5) is perpendicular to it: -0.5 +
        // 0.5 = 0.
        var n = Vector2.Normalize(new Vector2(1f, 0.5f));
        AddRevolution(b, [(0.5f, -0.5f, n), (0f, 0.5f, n)]);
        AddCap(b, -0.5f, 0.5f, up: false);
        return b.Build("Cone");
    }

    private static Vector3 Around(float r, float y, int j) =>
        new(r * MathF.Cos(MathF.Tau * j / Segments), y, r * MathF.Sin(MathF.Tau * j / Segments));

    /// <summary>Sweeps a bottom-to-top profile of (radius, height, normal in the r-y plane) around y, smooth normals.</summary>
    private static void AddRevolution(MeshBuilder b, IReadOnlyList<(float R, float Y, Vector2 N)> profile)
    {
        var start = b.VertexCount;
        for (var i = 0; i < profile.Count; i++)
        {
            var (r, y, n) = profile[i];
            // Runs to Segments inclusive, so the seam has two vertices at one position, with u = 0
            // and u = 1; sharing one would squeeze the whole texture backwards into the last
            // segment.
            for (var j = 0; j <= Segments; j++)
            {
                var dir = Around(1f, 0f, j);
                var normal = Vector3.Normalize(new Vector3(dir.X * n.X, n.Y, dir.Z * n.X));
                b.AddVertex(Around(r, y, j), normal, new Vector2((float)j / Segments, (float)i / (profile.Count - 1)), Color.White);
            }
        }
        const int row = Segments + 1;
        for (var i = 0; i + 1 < profile.Count; i++)
        {
            for (var j = 0; j < Segments; j++)
            {
                int a = start + (i * row) + j, up = a + row;
                // Faces outward only because the profile goes bottom to top; a reversed profile
                // would turn the surface inside out.
                b.AddTriangle(a, up, up + 1);
                b.AddTriangle(a, up + 1, a + 1);
            }
        }
    }

    /// <summary>
    /// The rim gets its own vertices with a vertical normal, keeping a hard edge against the side.
    /// </summary>
    private static void AddCap(MeshBuilder b, float y, float r, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var c = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f), Color.White);
        var first = b.VertexCount;
        for (var j = 0; j <= Segments; j++)
        {
            var p = Around(r, y, j);
            b.AddVertex(p, n, new Vector2(0.5f + (p.X / (2 * r)), 0.5f + (p.Z / (2 * r))), Color.White);
        }
        for (var j = 0; j < Segments; j++)
        {
            // Angles grow from +x towards +z, so the upper cap takes the rim in reverse to face
            // +y.
            if (up)
                b.AddTriangle(c, first + j + 1, first + j);
            else
                b.AddTriangle(c, first + j, first + j + 1);
        }
    }
}
