/*
 * Fills each neighbourhood rectangle with parallel streets, puts houses on both sides of them,
 * then scatters two woods nearer the airport. BuildSuburbs draws from the random sequence that
 * BuildDowntown has already advanced and BuildWaterfront goes on with, so one draw more or less
 * here also changes the harbour and the hills.
 */
using System.Numerics;

namespace Wingcrash.Game.Content.Worlds;

public static partial class CityWorld
{
    /// <summary>Neighbourhoods (min x, min z, max x, max z): three west of the airport, one south-east across the river.</summary>
    private static readonly Vector4[] Neighbourhoods =
    [
        new(-2500f, -1500f, -1800f, -900f),
        new(-2450f, -300f, -1750f, 400f),
        new(-2400f, 1300f, -1700f, 2200f),
        new(1700f, -1600f, 2450f, -1000f),
    ];

    private const float StreetSpacing = 150f;
    private const float HouseSpacing = 48f;

    private static void BuildSuburbs(WorldBuilder b, SeededRandom rnd)
    {
        foreach (var n in Neighbourhoods)
        {
            Road(b, new Vector3(n.X - 20f, 0f, n.Y - 40f), new Vector3(n.X - 20f, 0f, n.W + 40f));
            // The first rectangle gets streets at z -1500 to -900 in steps of 150, five in all,
            // each with 15 plots a side. The 0.03 lift keeps a street from lying in the same plane
            // as the road it joins.
            for (var z = n.Y; z <= n.W; z += StreetSpacing)
            {
                Road(b, new Vector3(n.X - 20f, 0.03f, z), new Vector3(n.Z, 0.03f, z));
                for (var x = n.X + 20f; x < n.Z; x += HouseSpacing)
                {
                    HouseAt(b, rnd, new Vector2(x, z - 24f), 180f);
                    HouseAt(b, rnd, new Vector2(x, z + 24f), 0f);
                }
            }
        }
        // Trees along the airport highway and round the red-tower field.
        b.Forest(rnd, new Vector2(-600f, -500f), new Vector2(-330f, 780f), 40, [WorldShapes.Leafy, WorldShapes.Pine], KeepOffHighway);
        var field = new Vector2(RedTowerSpot.X, RedTowerSpot.Z);
        // The filter returns true where no tree may stand: within 90 of the tower spot, or beyond
        // z 260.
        b.Forest(rnd, field - new Vector2(220f), field + new Vector2(220f), 24, [WorldShapes.Pine], p => Vector2.Distance(p, field) < 90f || p.Y > field.Y + 60f);
    }

    /// <summary>A house facing the street (yaw 0 faces -z), most plots filled, some with a tree in the yard.</summary>
    private static void HouseAt(WorldBuilder b, SeededRandom rnd, Vector2 spot, float yaw)
    {
        // This draw comes first, so an empty plot uses up one random number and a filled one
        // several.
        if (rnd.Next() < 0.4f)
            return;
        var variant = rnd.Range(0, WorldShapes.HouseSizes.Length);
        var size = WorldShapes.HouseSizes[variant];
        var collider = size with { Y = size.Y + (size.Z * 0.45f) };
        b.Prop("Suburbs", "House", WorldShapes.House(variant), new Vector3(spot.X, G, spot.Y), yaw, collider);
        if (rnd.Next() < 0.3f)
        {
            // The yard is behind the house: +z for yaw 0, which faces -z, and -z for yaw 180.
            var back = yaw == 0f ? 14f : -14f;
            b.Tree(new Vector3(spot.X + rnd.Range(-8f, 8f), G, spot.Y + back), WorldShapes.Leafy, rnd.Range(0.7f, 1.1f), rnd.Range(0f, 360f));
        }
    }

    /// <summary>
    /// True means no tree: beside the highway at x -450, along the terminal road at z 0, or within
    /// 60 of the roadblock anchor.
    /// </summary>
    private static bool KeepOffHighway(Vector2 p) =>
        MathF.Abs(p.X + 450f) < 30f || (MathF.Abs(p.Y) < 40f && p.X > -470f) || Vector2.Distance(p, new Vector2(-450f, 450f)) < 60f;
}
