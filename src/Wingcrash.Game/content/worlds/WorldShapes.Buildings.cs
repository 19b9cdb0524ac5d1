/*
 * Models man-made scenery by adding coloured blocks and primitives to a MeshBuilder and baking
 * them into one mesh, with the base at y 0 and doors toward -z. Houses and the tank have fixed
 * shapes, so they are built on first use and then shared. The hangar, control tower, crane and
 * mast are built anew on each call, so a caller placing many copies should keep the mesh.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Worlds;

internal static partial class WorldShapes
{
    /// <summary>Footprint and wall height of each house variant (the roof adds about a third).</summary>
    public static readonly Vector3[] HouseSizes = [new(12f, 6f, 9f), new(10f, 5f, 10f), new(16f, 7f, 10f), new(9f, 9f, 8f)];

    /// <summary>
    /// Entries pair with HouseSizes by index; a new variant needs an entry in both arrays. The
    /// sizes are read only when a mesh is first asked for.
    /// </summary>
    private static readonly Lazy<Mesh>[] HouseMeshes =
    [
        new(() => BuildHouse(HouseSizes[0], Color.FromHex(0xFFF1DC), Color.FromHex(0xD9534F))),
        new(() => BuildHouse(HouseSizes[1], Color.FromHex(0xDDEFFF), Color.FromHex(0x4F6D8F))),
        new(() => BuildHouse(HouseSizes[2], Color.FromHex(0xFFE2A8), Color.FromHex(0x9C5B3B))),
        new(() => BuildHouse(HouseSizes[3], Color.FromHex(0xE4F5D5), Color.FromHex(0x3F7F5A))),
    ];

    private static readonly Lazy<Mesh> TankMesh = new(BuildTank);

    /// <summary>
    /// Wraps large variants round, so 5 gives house 1. The variant must not be negative, because
    /// the remainder keeps its sign and would index below zero.
    /// </summary>
    public static Mesh House(int variant) => HouseMeshes[variant % HouseMeshes.Length].Value;

    /// <summary>A fuel tank 14 wide and 12 tall with a domed top.</summary>
    public static Mesh Tank => TankMesh.Value;

    /// <summary>A hangar standing on the origin: walls with an arched roof, doors facing -z.</summary>
    public static Mesh Hangar(Vector3 size, Color walls, Color roof)
    {
        var b = new MeshBuilder();
        var wallHeight = size.Y * 0.55f;
        AddBlock(b, Vector3.Zero, new Vector3(size.X, wallHeight, size.Z), walls);
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // The cylinder lies along z with its axis at wall height, so only its upper half shows as
        // the arch. Its vertical diameter is twice the height left above the walls: for size.Y 20
        // the walls are 11, the diameter 18 and the top 11 + 9 = 20. A cylinder's y scale is half
        // its length, hence size.Z * 0.5.
        AddPrimitive(b, PrimitiveType.Cylinder, new Vector3(0f, wallHeight, 0f), new Vector3(size.X, size.Z * 0.5f, (size.Y - wallHeight) * 2f), roof, lying);
        AddBlock(b, new Vector3(0f, 0f, -size.Z * 0.5f - 0.2f), new Vector3(size.X * 0.8f, wallHeight * 0.85f, 0.4f), Color.FromHex(0x6F7C8A));
        return b.Build("Hangar");
    }

    /// <summary>An airport control tower: a shaft, a glass cab and a roof with a beacon; about 46 tall.</summary>
    public static Mesh ControlTower(Color shaft)
    {
        var b = new MeshBuilder();
        AddBlock(b, Vector3.Zero, new Vector3(18f, 6f, 14f), shaft);
        AddPrimitive(b, PrimitiveType.Cylinder, new Vector3(0f, 20f, 0f), new Vector3(6f, 17f, 6f), shaft);
        // Pieces meet end to end, with y scale as half-height: the shaft ends at 20 + 17 = 37,
        // this collar fills 37 to 39, the glass 39 to 44 and the roof 44 to 45. Changing one
        // height means moving everything above it.
        AddPrimitive(b, PrimitiveType.Cylinder, new Vector3(0f, 38f, 0f), new Vector3(11f, 1f, 11f), shaft);
        AddPrimitive(b, PrimitiveType.Cylinder, new Vector3(0f, 41.5f, 0f), new Vector3(10f, 2.5f, 10f), Color.FromHex(0x7FC8F0));
        AddPrimitive(b, PrimitiveType.Cylinder, new Vector3(0f, 44.5f, 0f), new Vector3(12f, 0.5f, 12f), Color.FromHex(0x4A4D52));
        AddPrimitive(b, PrimitiveType.Cube, new Vector3(0f, 46f, 0f), new Vector3(0.4f, 3f, 0.4f), Color.FromHex(0x4A4D52));
        AddPrimitive(b, PrimitiveType.Sphere, new Vector3(0f, 47.8f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Color.FromHex(0xE8463A));
        return b.Build("ControlTower");
    }

    /// <summary>A harbour crane about 60 tall with its jib over -z (the water side).</summary>
    public static Mesh Crane(Color paint)
    {
        var b = new MeshBuilder();
        foreach (var (x, z) in new[] { (-6f, -6f), (6f, -6f), (-6f, 6f), (6f, 6f) })
            AddBlock(b, new Vector3(x, 0f, z), new Vector3(1.5f, 30f, 1.5f), paint);
        AddBlock(b, new Vector3(0f, 30f, 0f), new Vector3(14f, 8f, 14f), paint);
        // Centred at z -16 and 62 long, the jib runs from z -47 over the water to 15 behind the
        // legs, where the grey block wraps its end.
        AddBlock(b, new Vector3(0f, 38f, -16f), new Vector3(3f, 3f, 62f), paint);
        AddBlock(b, new Vector3(0f, 41f, 2f), new Vector3(2f, 18f, 2f), paint);
        AddBlock(b, new Vector3(0f, 36f, 12f), new Vector3(8f, 6f, 8f), Color.FromHex(0x5B6470));
        return b.Build("Crane");
    }

    /// <summary>A radio or water tower: a lattice-like shaft with a red-and-white top, <paramref name="height"/> tall.</summary>
    public static Mesh Mast(float height)
    {
        var b = new MeshBuilder();
        var white = Color.FromHex(0xF4F4F0);
        var red = Color.FromHex(0xE8463A);
        var band = height / 6f;
        for (var i = 0; i < 6; i++)
        {
            // Each band is half a unit narrower than the one below, from 4 at the foot to 1.5 at
            // the top, starting with red.
            var w = 4f - (i * 0.5f);
            AddBlock(b, new Vector3(0f, i * band, 0f), new Vector3(w, band, w), i % 2 == 0 ? red : white);
        }
        AddPrimitive(b, PrimitiveType.Sphere, new Vector3(0f, height + 0.8f, 0f), new Vector3(1.6f, 1.6f, 1.6f), red);
        return b.Build("Mast");
    }

    private static Mesh BuildTank()
    {
        var b = new MeshBuilder();
        var white = Color.FromHex(0xEDEDE8);
        AddPrimitive(b, PrimitiveType.Cylinder, new Vector3(0f, 5f, 0f), new Vector3(14f, 5f, 14f), white);
        // The lower half of this flattened sphere is hidden in the cylinder, which ends at y 10;
        // the upper half adds 2, making 12.
        AddPrimitive(b, PrimitiveType.Sphere, new Vector3(0f, 10f, 0f), new Vector3(14f, 4f, 14f), white);
        // Slightly wider than the tank, so the red stripe stands 0.1 proud of the wall instead of
        // sharing its surface.
        AddPrimitive(b, PrimitiveType.Cylinder, new Vector3(0f, 4f, 0f), new Vector3(14.2f, 0.6f, 14.2f), Color.FromHex(0xE8463A));
        return b.Build("Tank");
    }

    private static Mesh BuildHouse(Vector3 size, Color walls, Color roof)
    {
        var b = new MeshBuilder();
        AddBlock(b, Vector3.Zero, size, walls);
        var o = 0.6f;
        var x = (size.X * 0.5f) + o;
        var z = (size.Z * 0.5f) + o;
        // Eaves hang 0.6 out and 0.2 below the wall top, while the ridge rises by 0.45 of the
        // depth. For the 12 × 6 × 9 house that gives eaves at 5.8 and a ridge at 10.05.
        var eave = size.Y - 0.2f;
        var ridge = size.Y + (size.Z * 0.45f);
        // Ridge along x: a slope facing -z, one facing +z, and a gable at each end.
        b.AddQuad(new(-x, eave, -z), new(-x, ridge, 0f), new(x, ridge, 0f), new(x, eave, -z), roof);
        b.AddQuad(new(x, eave, z), new(x, ridge, 0f), new(-x, ridge, 0f), new(-x, eave, z), roof);
        var gx = size.X * 0.5f;
        var gz = size.Z * 0.5f;
        // The gable peak stops 0.3 short of the ridge, which keeps the wall-coloured triangle
        // under the roof slopes.
        AddTriangle(b, new(gx, size.Y, -gz), new(gx, ridge - 0.3f, 0f), new(gx, size.Y, gz), walls);
        AddTriangle(b, new(-gx, size.Y, gz), new(-gx, ridge - 0.3f, 0f), new(-gx, size.Y, -gz), walls);
        // The door reaches 0.25 out of the front wall and 0.05 into it, leaving no gap.
        AddBlock(b, new Vector3(-size.X * 0.25f, 0f, -gz - 0.1f), new Vector3(1.6f, 2.6f, 0.3f), Color.FromHex(0x7A4B2A));
        return b.Build("House");
    }

    /// <summary>
    /// Adds one flat-shaded triangle with three vertices of its own, sharing a face normal. Point
    /// order sets which way that normal faces, so the two gables list their points in opposite z
    /// order to face outward. The points must not lie on one line, or the normal has no direction.
    /// </summary>
    private static void AddTriangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Color color)
    {
        var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        b.AddTriangle(b.AddVertex(p0, n, Vector2.Zero, color), b.AddVertex(p1, n, Vector2.Zero, color), b.AddVertex(p2, n, Vector2.Zero, color));
    }
}
