/*
 * Assembles the whole city through one WorldBuilder and returns the finished rig. Build lays the
 * terrain and main roads first, then the shared airfield, the airport, downtown, suburbs,
 * waterfront, hills and traffic, each in a method of this partial class. One seeded random
 * sequence runs through downtown, suburbs, waterfront and hills in that order, so reordering those
 * calls changes the city. The constants here fix the river, the shore and the ground height that
 * those methods build on.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Worlds;

/// <summary>
/// The city of levels 1-6: the airport at the origin, downtown north of it (z 800..2500), suburbs to the
/// west and south-east, a river running north along x 840..960 into the harbour (z above 2600), hills at the edge.
/// </summary>
public static partial class CityWorld
{
    public const float HalfSize = 3000f;
    private const float RiverWest = 840f;
    private const float RiverEast = 960f;
    private const float SeaEdge = 2600f;
    /// <summary>
    /// Lies 2.7 below the ground at G, so the banks show; boats and bridge piers are placed
    /// relative to it.
    /// </summary>
    private const float WaterTop = -3f;

    /// <summary>Ground runs on past the zone walls so the horizon never shows the edge of the world.</summary>
    private const float Far = HalfSize + 1000f;

    private const float G = Airfield.GroundTop;

    /// <summary>The level-2 red tower's field: open grass east of the runway, where a first turn to the right finds it.</summary>
    private static readonly Vector3 RedTowerSpot = new(650f, 0f, 200f);

    public static WorldRig Build()
    {
        var b = new WorldBuilder("CityWorld", HalfSize);
        // The fixed seed gives the same city on each build, which the hand-placed anchors and ring
        // paths count on.
        var rnd = new SeededRandom(1701);
        // Both water objects are kept because BuildTraffic sets them flowing at the end.
        var (river, sea) = BuildTerrain(b);
        // Side -1 puts the taxiway at x -75 and the apron from x -95 to -270, just short of the
        // terminal's front at -272.
        Airfield.Build(b, -1, WorldPalette.Pavement);
        BuildAirport(b);
        BuildDowntown(b, rnd);
        BuildSuburbs(b, rnd);
        BuildWaterfront(b, rnd);
        BuildHills(b, rnd);
        BuildTraffic(b, river, sea);
        return b.Finish(new Vector3(0f, 150f, 0f));
    }

    private static (GameObject River, GameObject Sea) BuildTerrain(WorldBuilder b)
    {
        // The land is two slabs with the river channel left open between them, and both stop at
        // SeaEdge, where the sea slab takes over.
        b.Ground("LandWest", new Vector3(-Far, -20f, -Far), new Vector3(RiverWest, G, SeaEdge), WorldPalette.Grass);
        b.Ground("LandEast", new Vector3(RiverEast, -20f, -Far), new Vector3(Far, G, SeaEdge), WorldPalette.Grass);
        var river = b.Ground("River", new Vector3(RiverWest, -20f, -Far), new Vector3(RiverEast, WaterTop, SeaEdge), WorldPalette.Water);
        var sea = b.Ground("Sea", new Vector3(-Far, -20f, SeaEdge), new Vector3(Far, WaterTop, Far), WorldPalette.Water);
        // Main roads: the airport highway north to downtown and the southern ring road across the river.
        Road(b, new Vector3(-450f, 0f, -600f), new Vector3(-450f, 0f, 800f));
        Road(b, new Vector3(-330f, 0.03f, 0f), new Vector3(-450f, 0.03f, 0f));
        // The ring road breaks off at each bank; the SouthBridge deck at z -600 closes the gap, so
        // the two must share that z.
        Road(b, new Vector3(-2600f, 0.03f, -600f), new Vector3(RiverWest, 0.03f, -600f));
        Road(b, new Vector3(RiverEast, 0.03f, -600f), new Vector3(2800f, 0.03f, -600f));
        Road(b, new Vector3(1500f, 0f, -600f), new Vector3(1500f, 0f, 2500f));
        // On the highway's centre line. KeepOffHighway repeats this point as plain numbers, so
        // move both together.
        b.Anchor(WorldAnchors.Roadblock, new Vector3(-450f, 0f, 450f));
        b.Anchor(WorldAnchors.RedTower, RedTowerSpot);
        // Starting at -0.3 and 0.45 thick, the pad tops out at 0.15, just above the anchor's y 0.
        b.Block("Landmarks", "RedTowerField", RedTowerSpot with { Y = G }, new Vector3(80f, 0.45f, 80f), WorldPalette.Concrete, solid: false);
        return (river, sea);
    }

    private static void BuildAirport(WorldBuilder b)
    {
        b.Building("Terminal", new Vector3(-300f, G, 0f), new Vector3(56f, 16f, 280f), WorldPalette.Facades[2], group: "Airport");
        b.Block("Airport", "TerminalRoof", new Vector3(-300f, 15.7f, 0f), new Vector3(64f, 1.5f, 290f), WorldPalette.Steel, solid: false);
        // BuildTraffic puts its turning piece at this x and z, just above the 46-high collider, so
        // the tower and that piece have to move together.
        b.Prop("Airport", "ControlTower", WorldShapes.ControlTower(Color.FromHex(0xF2F0EA)), new Vector3(-300f, G, 230f), 0f, new Vector3(18f, 46f, 14f));
        foreach (var z in new[] { -330f, -270f })
        {
            var mesh = WorldShapes.Hangar(new Vector3(44f, 18f, 40f), Color.FromHex(0xDCE3EA), Color.FromHex(0x5B8DB8));
            // The quarter turn lays the 44 width along z; centres 60 apart leave 16 between the
            // hangars.
            b.Prop("Airport", "Hangar", mesh, new Vector3(-200f, G, z), -90f, new Vector3(44f, 18f, 40f));
        }
        b.Block("Airport", "CarPark", new Vector3(-390f, G, -60f), new Vector3(80f, 0.4f, 140f), WorldPalette.Asphalt, solid: false);
        b.Block("Airport", "FuelTanks", new Vector3(-230f, G, 330f), new Vector3(30f, 0.4f, 30f), WorldPalette.Concrete, solid: false);
        // Each tank is 8 off the pad's centre in x and z and 7 in half width, so it just reaches
        // the pad's edge at 15.
        b.Prop("Airport", "Tank", WorldShapes.Tank, new Vector3(-238f, G, 322f), 0f, new Vector3(14f, 14f, 14f));
        b.Prop("Airport", "Tank", WorldShapes.Tank, new Vector3(-222f, G, 338f), 0f, new Vector3(14f, 14f, 14f));
    }

    private static void BuildHills(WorldBuilder b, SeededRandom rnd)
    {
        var spots = new List<Vector2>();
        // Gives seven hills on each side, the eastern ones 300 further south so the two rows don't
        // mirror each other. With the six along the south that makes 20; the north stays open for
        // the sea.
        for (var z = -2500f; z <= 2300f; z += 700f)
        {
            spots.Add(new Vector2(-2850f, z));
            spots.Add(new Vector2(2850f, z - 300f));
        }
        for (var x = -2100f; x <= 2500f; x += 800f)
            spots.Add(new Vector2(x, -2850f));
        var i = 0;
        foreach (var p in spots)
        {
            var radius = rnd.Range(350f, 550f);
            var height = rnd.Range(120f, 260f);
            // The last argument runs from 40 to 59, a different number for each hill, and takes
            // nothing from the shared random sequence.
            var mesh = WorldShapes.Hill(radius, height, (uint)(40 + i++));
            b.Mound("Hills", "Hill", mesh, new Vector3(p.X, G, p.Y), new Vector2(radius, radius), height);
        }
    }

    /// <summary>
    /// Callers give crossing roads y 0 one way and 0.03 the other, so their surfaces don't coincide
    /// and flicker. The width of 24 fits the 30 gap between downtown blocks.
    /// </summary>
    private static void Road(WorldBuilder b, Vector3 from, Vector3 to) => b.Strip("Roads", "Road", from, to, 24f, WorldPalette.Road, 30f, 0.35f);
}
