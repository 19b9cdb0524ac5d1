using System.Numerics;

namespace Wingcrash.Game.Content.Worlds;

public static partial class CityWorld
{
    private const int Columns = 12;
    private const int Rows = 13;
    private const float BlockSize = 100f;
    private const float Pitch = 130f;
    private const float FirstBlockX = -765f;
    private const float FirstBlockZ = 815f;
    private const float CurbTop = 0.15f;

    /// <summary>Blocks given over to lawns and trees.</summary>
    private static readonly (int Column, int Row)[] Parks = [(2, 3), (9, 2), (3, 10), (8, 9), (10, 11), (0, 6)];

    /// <summary>The plaza for the level-4 tower block spans these two blocks and the avenue between them.</summary>
    private static readonly (int Column, int Row)[] Plaza = [(5, 7), (6, 7)];

    private static void BuildDowntown(WorldBuilder b, SeededRandom rnd)
    {
        for (var i = 0; i <= Columns; i++)
        {
            var x = FirstBlockX - 15f + (i * Pitch);
            Road(b, new Vector3(x, 0f, 800f), new Vector3(x, 0f, 2490f));
        }
        for (var j = 0; j <= Rows; j++)
        {
            var z = FirstBlockZ - 15f + (j * Pitch);
            // The road at z 1450 runs on to the river, where level 6 puts its bridge.
            var east = j == 5 ? RiverWest : 780f;
            Road(b, new Vector3(-780f, 0.03f, z), new Vector3(east, 0.03f, z));
        }
        var plazaCenter = new Vector3(0f, 0f, BlockCenter(0, 7).Y);
        b.Block("Downtown", "Plaza", plazaCenter with { Y = G }, new Vector3((2f * BlockSize) + 30f, CurbTop - G, BlockSize), WorldPalette.Concrete, solid: false);
        b.Anchor(WorldAnchors.TowerBlock, plazaCenter);
        for (var i = 0; i < Columns; i++)
        {
            for (var j = 0; j < Rows; j++)
            {
                if (Plaza.Contains((i, j)))
                    continue;
                var c = BlockCenter(i, j);
                var basePoint = new Vector3(c.X, G, c.Y);
                if (Parks.Contains((i, j)))
                {
                    BuildPark(b, rnd, basePoint);
                    continue;
                }
                b.Block("Downtown", "Pavement", basePoint, new Vector3(BlockSize, CurbTop - G, BlockSize), WorldPalette.Pavement, solid: false);
                BuildBlock(b, rnd, new Vector3(c.X, CurbTop, c.Y), BlockHeight(rnd, i, j));
            }
        }
        b.AnchorPath(WorldAnchors.RingPathDowntown,
            new Vector3(0f, 115f, -900f), new Vector3(0f, 105f, -250f), new Vector3(0f, 100f, 350f), new Vector3(0f, 95f, 900f),
            new Vector3(0f, 90f, 1300f), new Vector3(0f, 85f, 1560f));
    }

    private static Vector2 BlockCenter(int i, int j) =>
        new(FirstBlockX + (BlockSize * 0.5f) + (i * Pitch), FirstBlockZ + (BlockSize * 0.5f) + (j * Pitch));

    /// <summary>
    /// Tallest in the core around (0, 1650), falling off outward. The blocks along the central avenue, around
    /// the plaza, by the river and facing the runway stay low, so the rings over the avenue and the river run are clear.
    /// </summary>
    private static float BlockHeight(SeededRandom rnd, int i, int j)
    {
        var c = BlockCenter(i, j);
        var d = Vector2.Distance(c, new Vector2(0f, 1650f)) / 650f;
        var h = (190f * MathF.Exp(-d * d)) + 24f;
        var low = i is 5 or 6 || (i is >= 4 and <= 7 && j is >= 6 and <= 8) || i == Columns - 1;
        // The first rows along the avenue face the runway: a plane climbing out of it clears them easily.
        var nearRunway = i is >= 4 and <= 7 && j <= 1;
        return nearRunway ? MathF.Min(h, 24f) : low ? MathF.Min(h, 48f) : h;
    }

    private static void BuildBlock(WorldBuilder b, SeededRandom rnd, Vector3 center, float height)
    {
        var pattern = rnd.Next();
        if (pattern < 0.3f)
        {
            Tower(b, rnd, center, new Vector3(84f, 0f, 84f), height * 1.1f);
            return;
        }
        if (pattern < 0.6f)
        {
            Tower(b, rnd, center + new Vector3(0f, 0f, -22f), new Vector3(84f, 0f, 36f), height);
            Tower(b, rnd, center + new Vector3(0f, 0f, 22f), new Vector3(84f, 0f, 36f), height * 0.8f);
            return;
        }
        foreach (var (dx, dz) in new[] { (-22f, -22f), (22f, -22f), (-22f, 22f), (22f, 22f) })
            Tower(b, rnd, center + new Vector3(dx, 0f, dz), new Vector3(36f, 0f, 36f), height * rnd.Range(0.55f, 1f));
    }

    /// <summary>One building; heights snap to whole window rows so the facades line up.</summary>
    private static void Tower(WorldBuilder b, SeededRandom rnd, Vector3 basePoint, Vector3 footprint, float height)
    {
        var h = MathF.Max(16f, MathF.Round(height * rnd.Range(0.75f, 1.2f) / 8f) * 8f);
        var material = rnd.Pick(WorldPalette.Facades);
        b.Building("Building", basePoint, footprint with { Y = h }, material);
        if (h >= 96f)
            b.Block("Buildings", "Penthouse", basePoint + new Vector3(0f, h, 0f), new Vector3(footprint.X * 0.45f, 6f, footprint.Z * 0.45f), WorldPalette.Concrete, solid: false);
        if (h >= 160f)
            b.Block("Buildings", "Antenna", basePoint + new Vector3(0f, h + 6f, 0f), new Vector3(1.2f, 22f, 1.2f), WorldPalette.SignalRed, solid: false);
    }

    private static void BuildPark(WorldBuilder b, SeededRandom rnd, Vector3 basePoint)
    {
        b.Block("Parks", "Lawn", basePoint, new Vector3(BlockSize, 0.4f, BlockSize), WorldPalette.Grass, solid: false);
        var top = basePoint with { Y = basePoint.Y + 0.4f };
        b.Forest(rnd, new Vector2(top.X - 42f, top.Z - 42f), new Vector2(top.X + 42f, top.Z + 42f), 8, [WorldShapes.Leafy, WorldShapes.Pine], groundY: top.Y);
        b.Block("Parks", "Pond", top + new Vector3(10f, -0.3f, -8f), new Vector3(26f, 0.35f, 18f), WorldPalette.Water, solid: false);
    }
}
