using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Worlds;

internal static partial class WorldShapes
{
    private static readonly Lazy<Mesh> PineMesh = new(BuildPine);
    private static readonly Lazy<Mesh> LeafyMesh = new(BuildLeafy);
    private static readonly Lazy<Mesh> PalmMesh = new(BuildPalm);

    /// <summary>A conifer about 12 units tall, standing on the origin.</summary>
    public static Mesh Pine => PineMesh.Value;

    /// <summary>A round leafy tree about 10 units tall.</summary>
    public static Mesh Leafy => LeafyMesh.Value;

    /// <summary>A palm about 11 units tall with drooping fronds.</summary>
    public static Mesh Palm => PalmMesh.Value;

    /// <summary>
    /// A jagged solid of revolution standing on the origin: each ring gives (radius factor, height factor,
    /// colour) bottom to top; a last ring of radius 0 closes in a peak, otherwise the top is a flat cap.
    /// <paramref name="radii"/> stretches it in x and z; <paramref name="jitter"/> roughens the rings.
    /// </summary>
    public static Mesh Revolve(string name, IReadOnlyList<(float R, float Y, Color Color)> rings, Vector2 radii, float height,
        int segments, uint seed, float jitter)
    {
        var rnd = new SeededRandom(seed);
        var b = new MeshBuilder();
        var rows = new int[rings.Count][];
        var angles = new float[segments];
        for (var j = 0; j < segments; j++)
            angles[j] = MathF.Tau * (j + rnd.Range(-0.25f, 0.25f)) / segments;
        for (var i = 0; i < rings.Count; i++)
        {
            var (r, y, color) = rings[i];
            if (r <= 0f)
            {
                rows[i] = [b.AddVertex(new Vector3(0f, y * height, 0f), Vector3.UnitY, Vector2.Zero, color)];
                continue;
            }
            rows[i] = new int[segments];
            for (var j = 0; j < segments; j++)
            {
                var k = r * (1f + rnd.Range(-jitter, jitter));
                var dir = new Vector3(MathF.Cos(angles[j]), 0f, MathF.Sin(angles[j]));
                var lift = i == 0 ? 0f : y * height * (1f + rnd.Range(-jitter, jitter) * 0.5f);
                var p = new Vector3(dir.X * k * radii.X, lift, dir.Z * k * radii.Y);
                rows[i][j] = b.AddVertex(p, Vector3.Normalize(dir + Vector3.UnitY), Vector2.Zero, color);
            }
        }
        for (var i = 0; i + 1 < rings.Count; i++)
        {
            var low = rows[i];
            var up = rows[i + 1];
            for (var j = 0; j < segments; j++)
            {
                var n = (j + 1) % segments;
                if (up.Length == 1)
                {
                    b.AddTriangle(low[j], up[0], low[n]);
                    continue;
                }
                b.AddTriangle(low[j], up[j], up[n]);
                b.AddTriangle(low[j], up[n], low[n]);
            }
        }
        var top = rows[^1];
        if (top.Length > 1)
        {
            var (_, y, color) = rings[^1];
            var c = b.AddVertex(new Vector3(0f, y * height, 0f), Vector3.UnitY, Vector2.Zero, color);
            for (var j = 0; j < segments; j++)
                b.AddTriangle(c, top[(j + 1) % segments], top[j]);
        }
        return b.Build(name);
    }

    /// <summary>A rounded green hill; a high one gets bare rock and a snowy peak.</summary>
    public static Mesh Hill(float radius, float height, uint seed, bool snowy = false)
    {
        var grass = Color.FromHex(0x6DBE4B);
        var meadow = Color.FromHex(0x8CCB56);
        var rock = Color.FromHex(0x9C8F7E);
        var snow = Color.FromHex(0xF4F7FA);
        (float, float, Color)[] rings = snowy
            ? [(1f, 0f, grass), (0.72f, 0.25f, meadow), (0.45f, 0.6f, rock), (0.2f, 0.85f, snow), (0f, 1f, snow)]
            : [(1f, 0f, grass), (0.75f, 0.3f, grass), (0.45f, 0.7f, meadow), (0.18f, 0.95f, meadow), (0f, 1f, meadow)];
        return Revolve("Hill", rings, new Vector2(radius, radius), height, 9, seed, 0.12f);
    }

    /// <summary>A flat-topped desert mesa with layered red-brown bands.</summary>
    public static Mesh Mesa(Vector2 radii, float height, uint seed)
    {
        (float, float, Color)[] rings =
        [
            (1f, 0f, Color.FromHex(0xC97B4A)),
            (0.97f, 0.22f, Color.FromHex(0xD98E57)),
            (0.9f, 0.25f, Color.FromHex(0xB8663D)),
            (0.86f, 0.7f, Color.FromHex(0xE0A06A)),
            (0.8f, 1f, Color.FromHex(0xE8B27C)),
        ];
        return Revolve("Mesa", rings, radii, height, 10, seed, 0.08f);
    }

    /// <summary>A low sand dune, longer than wide.</summary>
    public static Mesh Dune(Vector2 radii, float height, uint seed)
    {
        (float, float, Color)[] rings =
        [
            (1f, 0f, Color.FromHex(0xE8CF9A)),
            (0.55f, 0.7f, Color.FromHex(0xF0DBAA)),
            (0f, 1f, Color.FromHex(0xF6E4B8)),
        ];
        return Revolve("Dune", rings, radii, height, 7, seed, 0.15f);
    }

    /// <summary>A grey boulder.</summary>
    public static Mesh Rock(float radius, float height, uint seed)
    {
        (float, float, Color)[] rings =
        [
            (1f, 0f, Color.FromHex(0x8A8378)),
            (0.8f, 0.6f, Color.FromHex(0xA39B8F)),
            (0.35f, 1f, Color.FromHex(0xB5AEA3)),
        ];
        return Revolve("Rock", rings, new Vector2(radius, radius), height, 6, seed, 0.2f);
    }

    // Trees are the most numerous scenery, so they are kept low-poly (about 60 vertices): faceted crowns
    // read well from the air and cost software GL far less than smooth spheres.
    private static Mesh BuildPine()
    {
        var b = new MeshBuilder();
        AddBlock(b, Vector3.Zero, new Vector3(0.8f, 3f, 0.8f), Color.FromHex(0x8A5A36));
        Color low = Color.FromHex(0x3E9A4C), high = Color.FromHex(0x52B35C);
        AddCrown(b, new Vector3(0f, 2.5f, 0f), [(1f, 0f, low), (0f, 1f, low)], 3f, 7f, 6, 11u);
        AddCrown(b, new Vector3(0f, 7f, 0f), [(1f, 0f, high), (0f, 1f, high)], 2.1f, 5f, 6, 12u);
        return b.Build("Pine");
    }

    private static Mesh BuildLeafy()
    {
        var b = new MeshBuilder();
        AddBlock(b, Vector3.Zero, new Vector3(0.9f, 4f, 0.9f), Color.FromHex(0x8A5A36));
        Color shade = Color.FromHex(0x5AAE3E), leaf = Color.FromHex(0x6CC24A), sunlit = Color.FromHex(0x86D35A);
        AddCrown(b, new Vector3(0f, 3.4f, 0f), [(0.45f, 0f, shade), (1f, 0.35f, leaf), (0.8f, 0.75f, sunlit), (0f, 1f, sunlit)], 3.6f, 6.4f, 7, 21u);
        return b.Build("Leafy");
    }

    private static void AddCrown(MeshBuilder b, Vector3 basePoint, (float R, float Y, Color Color)[] rings, float radius, float height, int segments, uint seed)
    {
        var crown = Revolve("Crown", rings, new Vector2(radius, radius), height, segments, seed, 0.1f);
        var first = b.VertexCount;
        b.AddMesh(crown, Matrix4x4.CreateTranslation(basePoint), Color.White);
        // Closed underneath: a plane flying low past a tree sees its underside.
        var centre = b.AddVertex(basePoint, -Vector3.UnitY, Vector2.Zero, rings[0].Color);
        for (var j = 0; j < segments; j++)
            b.AddTriangle(centre, first + j, first + ((j + 1) % segments));
    }

    private static Mesh BuildPalm()
    {
        var b = new MeshBuilder();
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f);
        AddPrimitive(b, PrimitiveType.Cylinder, new Vector3(-0.6f, 5f, 0f), new Vector3(0.7f, 5f, 0.7f), Color.FromHex(0xA0784E), lean);
        var crown = new Vector3(-1.2f, 10.2f, 0f);
        for (var i = 0; i < 6; i++)
        {
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * i / 6f);
            var droop = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f);
            var rot = droop * yaw;
            var offset = Vector3.Transform(new Vector3(0f, -0.6f, 2.4f), rot);
            AddPrimitive(b, PrimitiveType.Cube, crown + offset, new Vector3(1.4f, 0.2f, 5f), Color.FromHex(0x48B04F), rot);
        }
        return b.Build("Palm");
    }
}
