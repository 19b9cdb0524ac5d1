/*
 * Assembles the free-fly map: Build lays the ground boxes and the airfield, adds the town, lake,
 * mountains and coast, then plants the forest and finishes the rig. The steps that draw random
 * numbers share one seeded source, so their order is part of the layout; the lake and dam draw
 * none. The forest asks IsKeptClear about each place to avoid, so moving a feature may mean
 * changing that test too.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Worlds;

/// <summary>
/// The free-fly map, 10 km across: an airfield at the origin with a small town west of it, a lake to the
/// north-east fed from a dammed reservoir between mountains, snowy ranges along the north and west, and
/// a beach and the sea along the south.
/// </summary>
public static partial class FreeFlyWorld
{
    public const float HalfSize = 5000f;
    /// <summary>
    /// The ground runs 1500 past HalfSize, so its edge lies well outside the map.
    /// </summary>
    private const float Far = HalfSize + 1500f;
    private const float CoastZ = -3800f;
    private const float BeachZ = -3650f;
    private const float G = Airfield.GroundTop;
    private static readonly Vector2 LakeCenter = new(2200f, 1200f);
    private static readonly Vector2 LakeRadii = new(800f, 600f);
    private static readonly Vector2 TownCenter = new(-1500f, 700f);

    public static WorldRig Build()
    {
        var b = new WorldBuilder("FreeFlyWorld", HalfSize);
        var rnd = new SeededRandom(2024);
        // The three boxes share their edges at BeachZ and CoastZ, so CoastZ must stay south of
        // BeachZ. The sea's top is at -3, a step below the beach.
        b.Ground("Land", new Vector3(-Far, -20f, BeachZ), new Vector3(Far, G, Far), WorldPalette.Grass);
        b.Ground("Beach", new Vector3(-Far, -20f, CoastZ), new Vector3(Far, G, BeachZ), WorldPalette.Sand);
        b.Ground("Sea", new Vector3(-Far, -20f, -Far), new Vector3(Far, -3f, CoastZ), WorldPalette.Water);
        Airfield.Build(b, -1, WorldPalette.Pavement);
        BuildTown(b, rnd);
        BuildLakeAndDam(b);
        BuildMountains(b, rnd);
        BuildCoast(b, rnd);
        b.Forest(rnd, new Vector2(-3000f, -2500f), new Vector2(3000f, 2800f), 260, [WorldShapes.Pine, WorldShapes.Leafy], IsKeptClear);
        return b.Finish(new Vector3(0f, 150f, 0f));
    }

    /// <summary>Trees stay off the airfield, the town, the lake and the dam.</summary>
    private static bool IsKeptClear(Vector2 p)
    {
        // Scales the offset so that the lake's ellipse, widened by 60, becomes a unit circle. At x
        // 3050, z 1200 the result is 850 / 860, under 1, so a tree 50 off the shore is still
        // refused.
        var lake = (p - LakeCenter) / (LakeRadii + new Vector2(60f));
        // The last box covers the stream, the dam and the reservoir. It needs no northern limit
        // because the forest ends at z 2800.
        return (MathF.Abs(p.X) < 450f && MathF.Abs(p.Y) < 700f)
            || Vector2.Distance(p, TownCenter) < 600f
            || lake.LengthSquared() < 1f
            || (p.X > 1500f && p.X < 2900f && p.Y > 1700f);
    }

    private static void BuildLakeAndDam(WorldBuilder b)
    {
        var lake = b.Scenery("Lake", "Lake", Primitives.Get(PrimitiveType.Cylinder), WorldPalette.Water,
            new Vector3(LakeCenter.X, -0.2f, LakeCenter.Y), 0f, new Vector3(2f * LakeRadii.X, 0.3f, 2f * LakeRadii.Y));
        // As with any box of 0.7 by 0.7 in a unit-wide disc, the corners stay just inside the rim.
        // Here it measures 1120 by 840, so the outer shallows are left to the ground's collider.
        WorldBuilder.Solid(lake, SceneLayers.Terrain, Vector3.Zero, new Vector3(0.7f, 2f, 0.7f));
        WorldBuilder.MarkWater(lake);
        // The reservoir sits up behind the dam, between two mountains.
        b.Ground("Reservoir", new Vector3(1700f, -1f, 2440f), new Vector3(2700f, 40f, 3300f), WorldPalette.Water);
        // The dam spans x 1650..2750, 50 past the reservoir on both sides, and its top stands
        // about 4 above the water at 40.
        b.Block("Lake", "Dam", new Vector3(2200f, G, 2420f), new Vector3(1100f, 44f, 30f), WorldPalette.Concrete);
        b.Block("Lake", "DamRoad", new Vector3(2200f, 44f - 0.3f, 2420f), new Vector3(1100f, 1.2f, 34f), WorldPalette.Asphalt, solid: false);
        b.Block("Lake", "Spillway", new Vector3(2200f, G, 2404f), new Vector3(80f, 40f, 2f), WorldPalette.Water, solid: false);
        // Ends at z 1760, 40 inside the lake's north shore, so no gap shows between stream and
        // lake.
        b.Strip("Lake", "Stream", new Vector3(2200f, -0.15f, 2400f), new Vector3(2200f, -0.15f, LakeCenter.Y + LakeRadii.Y - 40f), 40f, WorldPalette.Water, 40f);
        // Runs round the lake by the south and east shores and climbs to 110 in front of the dam,
        // whose top is near 44.
        b.AnchorPath(WorldAnchors.RingPathLake,
            new Vector3(1300f, 80f, 700f), new Vector3(2200f, 60f, 450f), new Vector3(3100f, 70f, 1100f), new Vector3(2900f, 90f, 1900f),
            new Vector3(2200f, 110f, 2200f));
    }

    private static void BuildMountains(WorldBuilder b, SeededRandom rnd)
    {
        // These two are fixed because they must flank the reservoir. The loops below add eight
        // peaks in the north and five in the west, with random offsets and sizes.
        var peaks = new List<(Vector2 At, float Radius, float Height)>
        {
            (new Vector2(1300f, 2950f), 550f, 420f),
            (new Vector2(3100f, 2950f), 550f, 380f),
        };
        for (var x = -4200f; x <= 4200f; x += 1100f)
            peaks.Add((new Vector2(x + rnd.Range(-200f, 200f), 4300f + rnd.Range(-250f, 250f)), rnd.Range(700f, 1100f), rnd.Range(500f, 900f)));
        for (var z = -2400f; z <= 3000f; z += 1200f)
            peaks.Add((new Vector2(-4300f + rnd.Range(-200f, 200f), z), rnd.Range(650f, 1000f), rnd.Range(450f, 800f)));
        // Seeds follow the list order, so a peak added early reshapes those after it.
        var seed = 300u;
        foreach (var (at, radius, height) in peaks)
        {
            // The two peaks by the dam, 420 and 380 tall, stay below the snow limit, while the
            // northern range starts at 500 and is always snowy.
            var mesh = WorldShapes.Hill(radius, height, seed++, snowy: height > 450f);
            b.Mound("Mountains", "Mountain", mesh, new Vector3(at.X, G, at.Y), new Vector2(radius, radius), height);
        }
    }
}
