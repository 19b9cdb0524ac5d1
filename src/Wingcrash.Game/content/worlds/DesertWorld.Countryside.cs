using System.Numerics;

namespace Wingcrash.Game.Content.Worlds;

public static partial class DesertWorld
{
    /// <summary>Dunes, boulders and scrub across the open desert, a village at the oasis, dirt tracks and a power line up the base road.</summary>
    private static void BuildCountryside(WorldBuilder b, SeededRandom rnd)
    {
        for (var n = 0; n < 70; n++)
        {
            var p = new Vector2(rnd.Range(-2700f, 2700f), rnd.Range(-300f, 2750f));
            if (!OpenDesert(p, 0f))
                continue;
            var radii = new Vector2(rnd.Range(60f, 140f), rnd.Range(90f, 220f));
            var h = rnd.Range(8f, 22f);
            b.Mound("Dunes", "Dune", WorldShapes.Dune(radii, h, (uint)(700 + n)), new Vector3(p.X, G, p.Y), radii, h);
        }
        for (var n = 0; n < 45; n++)
        {
            var p = new Vector2(rnd.Range(-2800f, 2800f), rnd.Range(-2800f, 2800f));
            // Boulders stay off the low dune weave south of the base, where the rings fly lowest.
            if (!OpenDesert(p, 60f) || (MathF.Abs(p.X) < 800f && p.Y is > -1500f and < 100f))
                continue;
            for (var k = 0; k < 3; k++)
            {
                var r = rnd.Range(6f, 16f);
                var h = rnd.Range(8f, 26f);
                var at = new Vector3(p.X + rnd.Range(-25f, 25f), G, p.Y + rnd.Range(-25f, 25f));
                b.Mound("Rocks", "Boulder", WorldShapes.Rock(r, h, (uint)(1200 + (n * 3) + k)), at, new Vector2(r, r), h);
            }
        }
        // Dry scrub: small enough to fly over, so it has no collider.
        for (var n = 0; n < 140; n++)
        {
            var p = new Vector2(rnd.Range(-2800f, 2800f), rnd.Range(-2800f, 2800f));
            if (OpenDesert(p, 0f))
                b.Prop("Scrub", "Scrub", WorldShapes.Rock(2.5f, 2f, (uint)(2000 + n)), new Vector3(p.X, G, p.Y), rnd.Range(0f, 360f), null, rnd.Range(0.8f, 1.6f));
        }
        BuildVillage(b, rnd);
        Track(b, new Vector3(OasisCenter.X + 160f, 0f, OasisCenter.Y + 60f), new Vector3(-330f, 0f, -200f));
        Track(b, new Vector3(RadarCenter.X + 90f, 0f, RadarCenter.Y - 60f), new Vector3(-330f, 0f, 200f));
        Track(b, new Vector3(DepotCenter.X, 0f, DepotCenter.Y - 60f), new Vector3(-100f, 0f, 1500f));
        for (var z = 360f; z <= 1440f; z += 180f)
            b.Prop("PowerLine", "Pylon", WorldShapes.Mast(24f), new Vector3(330f, G, z), 0f, new Vector3(3f, 25f, 3f));
    }

    /// <summary>Adobe houses with flat roofs round the oasis, doors to the water.</summary>
    private static void BuildVillage(WorldBuilder b, SeededRandom rnd)
    {
        for (var i = 0; i < 12; i++)
        {
            var a = (MathF.Tau * i / 12f) + 0.2f;
            var r = rnd.Range(175f, 230f);
            var spot = new Vector3(OasisCenter.X + (MathF.Cos(a) * r), G, OasisCenter.Y + (MathF.Sin(a) * r * 0.8f));
            var size = new Vector3(rnd.Range(9f, 14f), rnd.Range(4.5f, 7f), rnd.Range(8f, 12f));
            var yaw = (-a * 180f / MathF.PI) + 90f;
            b.Block("Village", "House", spot, size, rnd.Pick(WorldPalette.Adobe), yaw);
            b.Block("Village", "Roof", spot + new Vector3(0f, size.Y, 0f), new Vector3(size.X + 1f, 0.6f, size.Z + 1f), WorldPalette.Adobe[2], yaw, solid: false);
        }
    }

    /// <summary>
    /// Open sand: clear of the base and its approaches, the canyon and the dry river road, the landmarks,
    /// the oasis, the pipeline and the mesas (by <paramref name="margin"/> more).
    /// </summary>
    private static bool OpenDesert(Vector2 p, float margin)
    {
        var nearBase = MathF.Abs(p.X) < 500f + margin && p.Y < 1150f + margin;
        var nearCanyon = p.X > 420f - margin && p.X < 1180f + margin && p.Y < 1700f + margin;
        var nearRoad = MathF.Abs(p.Y - 1500f) < 70f + margin;
        var nearLandmark = Near(p, CompoundCenter, 260f + margin) || Near(p, DepotCenter, 230f + margin)
            || Near(p, RadarCenter, 230f + margin) || Near(p, OasisCenter, 300f + margin);
        var nearPipeline = MathF.Abs(p.Y + 1100f) < 120f;
        var onMesa = Mesas.Any(m => Near(p, new Vector2(m.X, m.Z), MathF.Max(m.Rx, m.Rz) + 80f + margin));
        return !(nearBase || nearCanyon || nearRoad || nearLandmark || nearPipeline || onMesa);
    }

    private static void Track(WorldBuilder b, Vector3 start, Vector3 end) =>
        b.Strip("Tracks", "Track", start with { Y = G + 0.05f }, end with { Y = G + 0.05f }, 12f, WorldPalette.DryBed, 30f, 0.1f);
}
