/*
 * Places the desert's fixed landmarks (compound, fuel depot, radar site), the mesas with the
 * southern dunes, and the oasis. Build runs BuildLandmarks, BuildMesasAndDunes and BuildOasis in
 * that order, between the canyon and the countryside, and hands them one seeded random source, so
 * one draw more or fewer here changes the random choices made after it. The centres and the mesa
 * table are also read by OpenDesert, which keeps the countryside's dunes, boulders and scrub off
 * them.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Worlds;

public static partial class DesertWorld
{
    /// <summary>
    /// Y in these centres is the world z: the compound stands at x 1500, z 1000.
    /// </summary>
    private static readonly Vector2 CompoundCenter = new(1500f, 1000f);
    private static readonly Vector2 DepotCenter = new(-300f, 1900f);
    private static readonly Vector2 RadarCenter = new(-1300f, 1200f);
    private static readonly Vector2 OasisCenter = new(-1100f, -600f);

    /// <summary>Mesas (x, z, radius x, radius z, height), kept clear of the base, the canyon, the targets and the air starts.</summary>
    private static readonly (float X, float Z, float Rx, float Rz, float H)[] Mesas =
    [
        (-1500f, -1950f, 260f, 200f, 140f), (-2300f, 400f, 300f, 380f, 190f), (-1900f, 2300f, 350f, 250f, 170f),
        (1700f, -2100f, 280f, 220f, 120f), (2300f, -500f, 250f, 320f, 160f), (2300f, 2300f, 380f, 300f, 200f),
        (-700f, 2650f, 300f, 200f, 150f), (1500f, 2700f, 260f, 220f, 130f), (-2600f, -1300f, 200f, 260f, 110f),
        (2650f, 700f, 200f, 200f, 140f),
    ];

    private static void BuildLandmarks(WorldBuilder b, SeededRandom rnd)
    {
        BuildCompound(b);
        // Fuel depot yard: a low fence round the empty lot, spare tanks outside it.
        var depot = new Vector3(DepotCenter.X, G, DepotCenter.Y);
        // Three sides run the full 90. The east side is 70 long and centred at z +10, so it spans
        // -25..45 and leaves a 20-wide opening at the south-east corner.
        foreach (var (offset, size) in new[]
        {
            (new Vector3(0f, 0f, -45f), new Vector3(90f, 2f, 1f)), (new Vector3(0f, 0f, 45f), new Vector3(90f, 2f, 1f)),
            (new Vector3(-45f, 0f, 0f), new Vector3(1f, 2f, 90f)), (new Vector3(45f, 0f, 10f), new Vector3(1f, 2f, 70f)),
        })
            b.Block("FuelDepot", "Fence", depot + offset, size, WorldPalette.Steel);
        b.Block("FuelDepot", "Yard", depot, new Vector3(88f, 0.4f, 88f), WorldPalette.Concrete, solid: false);
        for (var i = 0; i < 3; i++)
            b.Prop("FuelDepot", "Tank", WorldShapes.Tank, depot + new Vector3(-80f, 0f, -30f + (i * 30f)), 0f, new Vector3(14f, 14f, 14f));
        b.Anchor(WorldAnchors.FuelDepot, depot with { Y = 0f });
        // Radar site: a pad among barracks with a mast beside it.
        var radar = new Vector3(RadarCenter.X, G, RadarCenter.Y);
        b.Block("Radar", "Pad", radar, new Vector3(60f, 0.4f, 60f), WorldPalette.Concrete, solid: false);
        // The upper bound of Range is exclusive for integers, so the barracks take Adobe[0] or
        // Adobe[1], one draw each.
        foreach (var (dx, dz) in new[] { (-75f, -40f), (-75f, 40f), (75f, -40f), (75f, 40f) })
            b.Block("Radar", "Barracks", radar + new Vector3(dx, 0f, dz), new Vector3(24f, 7f, 40f), WorldPalette.Adobe[rnd.Range(0, 2)]);
        b.Prop("Radar", "Mast", WorldShapes.Mast(40f), radar + new Vector3(0f, 0f, 80f), 0f, new Vector3(4f, 41f, 4f));
        b.Anchor(WorldAnchors.Radar, radar with { Y = 0f });
    }

    /// <summary>Walls with corner towers and a gate to the south round an empty courtyard; sheds line the walls.</summary>
    private static void BuildCompound(WorldBuilder b)
    {
        var c = new Vector3(CompoundCenter.X, G, CompoundCenter.Y);
        const float half = 90f;
        var wall = WorldPalette.Adobe[1];
        b.Block("Compound", "Wall", c + new Vector3(0f, 0f, half), new Vector3(2f * half, 14f, 5f), wall);
        b.Block("Compound", "Wall", c + new Vector3(-half, 0f, 0f), new Vector3(5f, 14f, 2f * half), wall);
        b.Block("Compound", "Wall", c + new Vector3(half, 0f, 0f), new Vector3(5f, 14f, 2f * half), wall);
        // The two south pieces span x -90..-20 and 20..90, which leaves a 40-wide gate between
        // them.
        b.Block("Compound", "Wall", c + new Vector3(-55f, 0f, -half), new Vector3(70f, 14f, 5f), wall);
        b.Block("Compound", "Wall", c + new Vector3(55f, 0f, -half), new Vector3(70f, 14f, 5f), wall);
        // The last two towers stand on the gate's edges. Each is 10 wide and reaches 5 into the
        // gap, so 30 of the 40 stay open.
        foreach (var (dx, dz) in new[] { (-half, -half), (half, -half), (-half, half), (half, half), (-20f, -half), (20f, -half) })
            b.Block("Compound", "WatchTower", c + new Vector3(dx, 0f, dz), new Vector3(10f, 24f, 10f), WorldPalette.Adobe[0]);
        foreach (var (dx, dz) in new[] { (-70f, 40f), (70f, 40f), (-70f, -30f), (70f, -30f) })
            b.Block("Compound", "Shed", c + new Vector3(dx, 0f, dz), new Vector3(22f, 8f, 30f), WorldPalette.Adobe[2]);
        b.Block("Compound", "Courtyard", c, new Vector3(2f * half, 0.4f, 2f * half), WorldPalette.Concrete, solid: false);
        b.Anchor(WorldAnchors.Compound, c with { Y = 0f });
        // Stops at z 1490, the near edge of the 20-wide road along z 1500, so the two strips meet
        // without overlapping.
        Road(b, new Vector3(c.X, 0f, c.Z - half), new Vector3(c.X, 0f, 1500f - 10f));
    }

    private static void BuildMesasAndDunes(WorldBuilder b, SeededRandom rnd)
    {
        var i = 0u;
        foreach (var m in Mesas)
        {
            // The shape seed follows the table order (100 for the first mesa), so inserting or
            // reordering entries reshapes the mesas after them. Append new ones at the end.
            var radii = new Vector2(m.Rx, m.Rz);
            b.Mound("Mesas", "Mesa", WorldShapes.Mesa(radii, m.H, 100 + i++), new Vector3(m.X, G, m.Z), radii, m.H, steep: true);
        }
        for (var n = 0; n < 40; n++)
        {
            // A rejected spot is not tried again, so 40 is an upper limit. It uses up two draws
            // where a kept dune uses five, so changing the tests below also moves the later dunes,
            // the palms and the countryside.
            var p = new Vector2(rnd.Range(-2600f, 2600f), rnd.Range(-2700f, -300f));
            var nearBase = MathF.Abs(p.X) < 450f && p.Y > -800f;
            var nearCanyon = p.X > 500f && p.X < 1100f && p.Y > -1000f;
            // Only the dune's centre is tested, not its radii. The z test keeps centres out of
            // -1220..-980, round the pipeline at z -1100. The last point repeats the first mesa's
            // centre by hand and has to move with it.
            if (nearBase || nearCanyon || Near(p, OasisCenter, 250f) || MathF.Abs(p.Y + 1100f) < 120f || Near(p, new Vector2(-1500f, -1950f), 400f))
                continue;
            var radii = new Vector2(rnd.Range(50f, 120f), rnd.Range(90f, 200f));
            var h = rnd.Range(8f, 24f);
            b.Mound("Dunes", "Dune", WorldShapes.Dune(radii, h, (uint)(500 + n)), new Vector3(p.X, G, p.Y), radii, h);
        }
        // The path weaves north and dips to 60 at z -600. The dunes above are at most about 24
        // tall, and BuildCountryside keeps boulders out of this area; keep both in mind when
        // lowering a point.
        b.AnchorPath(WorldAnchors.RingPathDunes,
            new Vector3(-450f, 95f, -1250f), new Vector3(150f, 75f, -1000f), new Vector3(-350f, 65f, -780f), new Vector3(250f, 60f, -600f),
            new Vector3(-150f, 70f, -380f), new Vector3(350f, 80f, -150f));
    }

    private static void BuildOasis(WorldBuilder b, SeededRandom rnd)
    {
        var c = new Vector3(OasisCenter.X, G, OasisCenter.Y);
        var pond = b.Scenery("Oasis", "Pond", Primitives.Get(PrimitiveType.Cylinder), WorldPalette.Water, c + new Vector3(0f, 0.1f, 0f), 0f, new Vector3(150f, 0.3f, 100f));
        // The box is in the pond's own scaled units: 0.7 of 150 by 100 gives 105 by 70. Its
        // corners lie just inside the ellipse (0.35² + 0.35² = 0.245, under 0.25), so the water
        // collider does not stick out over the sand.
        WorldBuilder.Solid(pond, SceneLayers.Terrain, Vector3.Zero, new Vector3(0.7f, 2f, 0.7f));
        WorldBuilder.MarkWater(pond);
        for (var i = 0; i < 14; i++)
        {
            // Even angles with a random radius. The smallest ring, 85 by 63.75, still encloses the
            // pond's half-axes of 75 by 50, so no palm stands in the water.
            var a = MathF.Tau * i / 14f;
            var r = rnd.Range(85f, 115f);
            var spot = c + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r * 0.75f);
            b.Tree(spot, WorldShapes.Palm, rnd.Range(0.9f, 1.3f), rnd.Range(0f, 360f));
        }
        foreach (var (dx, dz) in new[] { (-140f, 30f), (-130f, -40f), (140f, 10f) })
            b.Prop("Oasis", "Tent", Primitives.Get(PrimitiveType.Cone), c + new Vector3(dx, 4f, dz), 0f, null, 8f);
    }
}
