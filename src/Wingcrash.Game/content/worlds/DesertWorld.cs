using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Worlds;

/// <summary>
/// The desert of levels 7-13: the air base at the origin, a canyon along a dry river bed east of it
/// (bed x 760..840, walls z -900..1100), mesas round the edge, dunes and boulders across the open sand, an
/// oasis with its village, a pipeline across the south, a fortified compound, a fuel depot and a radar site
/// in the north, dirt tracks between them and a power line up the base road.
/// </summary>
public static partial class DesertWorld
{
    public const float HalfSize = 3000f;
    private const float BedWest = 760f;
    private const float BedEast = 840f;
    private const float BedTop = -4f;
    private const float Far = HalfSize + 1000f;
    private const float G = Airfield.GroundTop;

    public static WorldRig Build()
    {
        var b = new WorldBuilder("DesertWorld", HalfSize);
        var rnd = new SeededRandom(7);
        b.Ground("SandWest", new Vector3(-Far, -20f, -Far), new Vector3(BedWest, G, Far), WorldPalette.Sand);
        b.Ground("SandEast", new Vector3(BedEast, -20f, -Far), new Vector3(Far, G, Far), WorldPalette.Sand);
        b.Ground("DryRiverBed", new Vector3(BedWest, -20f, -Far), new Vector3(BedEast, BedTop, Far), WorldPalette.DryBed);
        Airfield.Build(b, 1, WorldPalette.Concrete);
        b.AnchorAlias(WorldAnchors.AirBaseRunway, WorldAnchors.Runway);
        BuildAirBase(b);
        BuildCanyon(b, rnd);
        BuildLandmarks(b, rnd);
        BuildMesasAndDunes(b, rnd);
        BuildOasis(b, rnd);
        BuildPipeline(b);
        BuildCountryside(b, rnd);
        BuildTraffic(b);
        return b.Finish(new Vector3(0f, 150f, 0f));
    }

    private static void BuildAirBase(WorldBuilder b)
    {
        var hangarSize = new Vector3(50f, 20f, 44f);
        foreach (var z in new[] { -300f, -170f })
            b.Prop("AirBase", "Hangar", WorldShapes.Hangar(hangarSize, Color.FromHex(0xC9B48F), Color.FromHex(0x8D9A6B)), new Vector3(190f, G, z), 90f, hangarSize);
        // The third slot stays empty: level 7 puts the target hangar there.
        b.Anchor(WorldAnchors.Hangar, new Vector3(190f, 0f, -40f));
        b.Prop("AirBase", "ControlTower", WorldShapes.ControlTower(Color.FromHex(0xE8D5B0)), new Vector3(250f, G, 300f), 0f, new Vector3(18f, 46f, 14f));
        for (var i = 0; i < 5; i++)
            b.Block("AirBase", "Barracks", new Vector3(340f, G, -260f + (i * 70f)), new Vector3(30f, 8f, 50f), WorldPalette.Adobe[i % 2]);
        b.Prop("AirBase", "Mast", WorldShapes.Mast(30f), new Vector3(330f, G, 160f), 0f, new Vector3(4f, 31f, 4f));
        Road(b, new Vector3(300f, 0f, 260f), new Vector3(300f, 0f, 1500f));
    }

    private static void BuildCanyon(WorldBuilder b, SeededRandom rnd)
    {
        var mid = (BedWest + BedEast) * 0.5f;
        for (var z = -900f; z < 1100f; z += 250f)
        {
            foreach (var x in new[] { mid - 160f, mid + 160f })
            {
                var radii = new Vector2(60f, 150f);
                var h = rnd.Range(110f, 150f);
                b.Mound("Canyon", "CanyonWall", WorldShapes.Mesa(radii, h, (uint)rnd.Range(1, 9999)), new Vector3(x, G, z + 125f), radii, h, steep: true);
            }
        }
        b.AnchorPath(WorldAnchors.RingPathCanyon,
            new Vector3(mid, 70f, -1050f), new Vector3(mid, 60f, -650f), new Vector3(mid, 55f, -250f), new Vector3(mid, 55f, 200f),
            new Vector3(mid, 60f, 650f), new Vector3(mid, 65f, 1050f));
        // The road crosses the bed north of the canyon; level 12 brings the bridge.
        Road(b, new Vector3(-600f, 0.03f, 1500f), new Vector3(BedWest, 0.03f, 1500f));
        Road(b, new Vector3(BedEast, 0.03f, 1500f), new Vector3(2600f, 0.03f, 1500f));
        b.Anchor(WorldAnchors.DryRiverBridge, new Vector3(mid, 0f, 1500f));
    }

    private static void BuildPipeline(WorldBuilder b)
    {
        const float z = -1100f;
        const float from = -2900f;
        const float to = 2900f;
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        for (var x = from; x < to; x += 200f)
        {
            var pipe = b.Scenery("Pipeline", "Pipe", Primitives.Get(PrimitiveType.Cylinder), WorldPalette.Steel, new Vector3(x + 100f, 4f, z), 0f, new Vector3(2.5f, 100f, 2.5f));
            pipe.Transform.LocalRotation = lying;
            for (var s = 0f; s < 200f; s += 100f)
                b.Block("Pipeline", "Support", new Vector3(x + s + 50f, G, z), new Vector3(1f, 3f, 3f), WorldPalette.Warning, solid: false);
        }
        // One long box is enough to crash a plane that skims too low.
        var body = new GameObject("PipelineCollider", b.Group("Pipeline"));
        WorldBuilder.Solid(body, SceneLayers.Obstacle, new Vector3(0f, 3.5f, z), new Vector3(to - from, 5f, 3f));
        b.Block("Pipeline", "PumpStation", new Vector3(-1800f, G, z + 40f), new Vector3(40f, 12f, 30f), WorldPalette.Adobe[1]);
        b.Prop("Pipeline", "Tank", WorldShapes.Tank, new Vector3(-1760f, G, z + 60f), 0f, new Vector3(14f, 14f, 14f));
    }

    private static void Road(WorldBuilder b, Vector3 from, Vector3 to) =>
        b.Strip("Roads", "Road", from, to, 20f, WorldPalette.Road, 30f, 0.35f);

    private static bool Near(Vector2 p, Vector2 c, float r) => Vector2.DistanceSquared(p, c) < r * r;
}
