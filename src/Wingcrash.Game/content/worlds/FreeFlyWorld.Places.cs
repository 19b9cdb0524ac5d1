/*
 * Builds the free-fly map's town and its coast, using the centre, shoreline and ground height
 * constants shared across the class. Build calls BuildTown before the mountains and BuildCoast
 * after them, all on one random source, so an extra draw in the town also shifts the peaks, the
 * coast and the forest.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Worlds;

public static partial class FreeFlyWorld
{
    private static void BuildTown(WorldBuilder b, SeededRandom rnd)
    {
        var c = TownCenter;
        Road(b, new Vector3(-330f, 0.03f, 0f), new Vector3(c.X, 0.03f, 0f));
        Road(b, new Vector3(c.X, 0f, 0f), new Vector3(c.X, 0f, c.Y + 420f));
        for (var k = -2; k <= 2; k++)
        {
            // Five cross streets, at z 400 to 1000. They lie at 0.03 and the main street at 0, so
            // the surfaces do not share a height where they cross.
            var z = c.Y + (k * 150f);
            Road(b, new Vector3(c.X - 420f, 0.03f, z), new Vector3(c.X + 420f, 0.03f, z));
            for (var x = c.X - 390f; x <= c.X + 390f; x += 50f)
            {
                // Leaves the main street free. Offsets run -390, -340 and so on up to 360, and
                // only the one at 10 is dropped; -40 is just far enough out to stay.
                if (MathF.Abs(x - c.X) < 40f)
                    continue;
                foreach (var (dz, yaw) in new[] { (-24f, 180f), (24f, 0f) })
                {
                    // Leaves about a third of the lots empty.
                    if (rnd.Next() < 0.35f)
                        continue;
                    var variant = rnd.Range(0, WorldShapes.HouseSizes.Length);
                    var size = WorldShapes.HouseSizes[variant];
                    // The collider is taller than the listed size by 0.45 of the depth: a house 6
                    // high and 10 deep gets 10.5.
                    b.Prop("Town", "House", WorldShapes.House(variant), new Vector3(x, G, z + dz), yaw, size with { Y = size.Y + (size.Z * 0.45f) });
                }
            }
        }
        // The town square: a church with a spire and a ring of shops with flats above.
        b.Block("Town", "Square", new Vector3(c.X, G, c.Y + 75f), new Vector3(70f, 0.45f, 110f), WorldPalette.Pavement, solid: false);
        b.Block("Town", "Church", new Vector3(c.X + 60f, G, c.Y + 75f), new Vector3(20f, 16f, 36f), WorldPalette.Adobe[0]);
        b.Block("Town", "Belfry", new Vector3(c.X + 60f, G, c.Y + 50f), new Vector3(9f, 30f, 9f), WorldPalette.Adobe[0]);
        b.Prop("Town", "Spire", Primitives.Get(PrimitiveType.Cone), new Vector3(c.X + 60f, 38f, c.Y + 50f), 0f, null, 12f);
        // Heights snap to steps of 8, giving 16, 24 or 32: a draw of 21 becomes 2.6 steps, rounds
        // to 3 and yields 24.
        foreach (var dx in new[] { -60f, -100f, 100f })
            b.Building("Shops", new Vector3(c.X + dx, G, c.Y + 75f), new Vector3(30f, MathF.Round(rnd.Range(16f, 32f) / 8f) * 8f, 40f), rnd.Pick(WorldPalette.Facades), group: "Town");
        b.Prop("Town", "WaterTower", WorldShapes.Mast(34f), new Vector3(c.X - 300f, G, c.Y + 400f), 0f, new Vector3(4f, 35f, 4f));
    }

    private static void BuildCoast(WorldBuilder b, SeededRandom rnd)
    {
        for (var i = 0; i < 18; i++)
        {
            var x = rnd.Range(-4500f, 4500f);
            var r = rnd.Range(8f, 22f);
            // The collider is narrower than the rock: with r 20 the box is 24 wide against a
            // 40-wide base, so a close pass is not a crash.
            b.Prop("Coast", "Rock", WorldShapes.Rock(r, r * 0.8f, (uint)(700 + i)), new Vector3(x, -3f, CoastZ - rnd.Range(10f, 80f)), 0f, new Vector3(r * 1.2f, r * 0.7f, r * 1.2f));
        }
        b.Ground("Jetty", new Vector3(-820f, -1f, CoastZ - 300f), new Vector3(-780f, 0.5f, CoastZ + 20f), WorldPalette.Concrete);
        b.Prop("Coast", "Lighthouse", WorldShapes.Mast(42f), new Vector3(-800f, 0.5f, CoastZ - 285f), 0f, new Vector3(5f, 44f, 5f));
        for (var i = 0; i < 6; i++)
        {
            var hull = new Vector3(-3000f + (i * 1100f) + rnd.Range(-150f, 150f), -3f, CoastZ - rnd.Range(300f, 900f));
            b.Block("Coast", "Boat", hull, new Vector3(12f, 4f, 40f), WorldPalette.Facades[0], rnd.Range(0f, 360f));
            b.Block("Coast", "Sail", hull + new Vector3(0f, 4f, 0f), new Vector3(0.5f, 22f, 14f), WorldPalette.Concrete, solid: false);
        }
        // No keep-clear test is passed: this strip just inland of the beach lies far south of the
        // zones IsKeptClear guards.
        b.Forest(rnd, new Vector2(-4500f, BeachZ + 10f), new Vector2(4500f, BeachZ + 120f), 40, [WorldShapes.Palm]);
    }

    private static void Road(WorldBuilder b, Vector3 from, Vector3 to) =>
        b.Strip("Roads", "Road", from, to, 20f, WorldPalette.Road, 30f, 0.35f);
}
