/*
 * Builds the river crossings, the harbour front and the offices on the east bank. BuildWaterfront
 * places everything from the river and sea constants, so moving RiverWest, RiverEast or SeaEdge
 * carries most of it along, but the ring path, the office columns and the crossing at z 1450 are
 * plain numbers to change by hand. RiverBridge and Containers do the repeated pieces.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Worlds;

public static partial class CityWorld
{
    private const float QuayTop = 0.5f;

    private static void BuildWaterfront(WorldBuilder b, SeededRandom rnd)
    {
        RiverBridge(b, "SouthBridge", -600f);
        // Lines up with the downtown cross street of row 12: 800 + 12 * 130 = 2360.
        RiverBridge(b, "HarbourBridge", 2360f);
        // Level 6's crossing: the road reaches both banks and the level brings the bridge.
        Road(b, new Vector3(RiverEast, 0.03f, 1450f), new Vector3(1500f, 0.03f, 1450f));
        b.Anchor(WorldAnchors.Bridge, new Vector3((RiverWest + RiverEast) * 0.5f, 0f, 1450f));
        // Follows the middle of the river, x 900, sinking from 70 to 40 and ending at z 1200, 250
        // short of the crossing.
        b.AnchorPath(WorldAnchors.RingPathRiver,
            new Vector3(900f, 70f, -1100f), new Vector3(900f, 55f, -700f), new Vector3(900f, 45f, -200f), new Vector3(900f, 45f, 350f),
            new Vector3(900f, 45f, 850f), new Vector3(900f, 40f, 1200f));

        // Covers the last 60 of land before the water and stands 0.8 above the ground, so what
        // rests on it starts at QuayTop, not G.
        b.Ground("Quay", new Vector3(-800f, -1f, SeaEdge - 60f), new Vector3(2800f, QuayTop, SeaEdge), WorldPalette.Concrete);
        b.Ground("Pier", new Vector3(260f, -1f, SeaEdge), new Vector3(300f, QuayTop, SeaEdge + 180f), WorldPalette.Concrete);
        b.Prop("Harbour", "Lighthouse", WorldShapes.Mast(38f), new Vector3(280f, QuayTop, SeaEdge + 165f), 0f, new Vector3(5f, 40f, 5f));
        for (var i = 0; i < 3; i++)
            b.Prop("Harbour", "Crane", WorldShapes.Crane(Color.FromHex(i % 2 == 0 ? 0xF5B82Eu : 0xE8463Au)),
                new Vector3(1250f + (i * 260f), QuayTop, SeaEdge - 20f), 180f, new Vector3(16f, 44f, 16f));
        for (var i = 0; i < 7; i++)
        {
            var x = 1100f + (i * 220f);
            b.Block("Harbour", "Warehouse", new Vector3(x, G, SeaEdge - 150f), new Vector3(120f, rnd.Range(14f, 22f), 60f), rnd.Pick(WorldPalette.Adobe));
            Containers(b, rnd, new Vector3(x + 40f, QuayTop, SeaEdge - 40f));
        }
        for (var i = 0; i < 5; i++)
        {
            // The hull is 5 high, which is why the cabin starts 5 above the same point.
            var hull = new Vector3(-500f + (i * 600f) + rnd.Range(-80f, 80f), WaterTop, SeaEdge + rnd.Range(150f, 350f));
            b.Block("Harbour", "Boat", hull, new Vector3(14f, 5f, 48f), WorldPalette.Facades[0], rnd.Range(-30f, 30f));
            b.Block("Harbour", "Cabin", hull + new Vector3(0f, 5f, 0f), new Vector3(9f, 5f, 14f), WorldPalette.Glass, solid: false);
        }
        // East bank: mid-rise offices along the avenue, kept low near the river.
        for (var z = -300f; z <= 2200f; z += 170f)
        {
            // Leaves the road at z 1450 open. Of the steps -300, -130 and so on, only z 1400 falls
            // within 60 of it.
            if (MathF.Abs(z - 1450f) < 60f)
                continue;
            // Rounding to multiples of 8 gives whole window rows, as Tower does downtown: a draw
            // of 45 becomes 48.
            b.Building("Office", new Vector3(1430f, G, z), new Vector3(60f, MathF.Round(rnd.Range(24f, 64f) / 8f) * 8f, 80f), rnd.Pick(WorldPalette.Facades));
            b.Building("Office", new Vector3(1570f, G, z + 40f), new Vector3(60f, MathF.Round(rnd.Range(16f, 48f) / 8f) * 8f, 60f), rnd.Pick(WorldPalette.Facades));
        }
        b.Forest(rnd, new Vector2(RiverEast + 30f, -500f), new Vector2(RiverEast + 200f, 2200f), 45, [WorldShapes.Leafy], p => MathF.Abs(p.Y - 1450f) < 40f);
    }

    /// <summary>A low road bridge across the river with a tower at each bank (all solid).</summary>
    private static void RiverBridge(WorldBuilder b, string name, float z)
    {
        // The extra 40 makes the deck overlap each bank by 20, so no gap opens at the water's
        // edge. With its base at -1.2 and 1.5 thick, its top is at 0.3.
        b.Block("Bridges", name, new Vector3((RiverWest + RiverEast) * 0.5f, -1.2f, z), new Vector3(RiverEast - RiverWest + 40f, 1.5f, 26f), WorldPalette.Concrete);
        foreach (var x in new[] { RiverWest - 6f, RiverEast + 6f })
        {
            b.Block("Bridges", "BridgeTower", new Vector3(x, 0f, z - 11f), new Vector3(4f, 28f, 4f), WorldPalette.SignalRed);
            b.Block("Bridges", "BridgeTower", new Vector3(x, 0f, z + 11f), new Vector3(4f, 28f, 4f), WorldPalette.SignalRed);
        }
        b.Block("Bridges", "Pier", new Vector3((RiverWest + RiverEast) * 0.5f, WaterTop - 1f, z), new Vector3(8f, 2f, 20f), WorldPalette.Concrete);
    }

    private static void Containers(WorldBuilder b, SeededRandom rnd, Vector3 corner)
    {
        Material[] paints = [WorldPalette.SignalRed, WorldPalette.Warning, WorldPalette.Glass, WorldPalette.Steel];
        for (var k = 0; k < 3; k++)
        {
            // The upper bound is exclusive, as in HouseAt, so a stack is one to three containers
            // of 6, at most 18 high. Steps of 14 leave 2 between stacks 12 wide.
            var stack = rnd.Range(1, 4);
            b.Block("Harbour", "Containers", corner + new Vector3(k * 14f, 0f, 0f), new Vector3(12f, 6f * stack, 26f), rnd.Pick(paints));
        }
    }
}
