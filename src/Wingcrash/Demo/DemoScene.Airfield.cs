/*
 * Builds scenery for the demo scene: the airfield with its tower, hangars and trees, and further
 * the lake, the clouds and the burning spots. Each Build method hangs its objects under the parent
 * it is given, and repeated small shapes such as bars and lamps are gathered in one mesh. The
 * airfield and the blast effects are placed from RunwayZ, so changing it moves them together,
 * while the lake and the burnt building stay put. Trees and clouds draw from the Random passed in,
 * so adding, removing or reordering draws changes the layout that follows.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Demo;

internal static partial class DemoScene
{
    /// <summary>
    /// The z of the runway's centre line. The strip is centred on x = 0, so it covers x from -380
    /// to 380 and z from -560 to -520.
    /// </summary>
    private const float RunwayZ = -540f;
    private const float RunwayLength = 760f;
    private const float RunwayWidth = 40f;

    private static void BuildAirfield(Transform parent, Random random)
    {
        var field = new GameObject("Airfield", parent).Transform;
        var runway = new Material(Color.White, GeneratedTexture.Runway) { FlatShading = false };
        var apron = new Material(Color.White, GeneratedTexture.Asphalt) { FlatShading = false, MainTextureScale = new Vector2(8, 2) };
        var paint = new Material(Color.FromHex(0xF4F4F0)) { FlatShading = false };
        var lamp = new Material(Color.FromHex(0xFFE9A8)) { Emission = Color.FromHex(0xFFD36A), Unlit = true };

        // The runway lies along x: its texture runs along v, so the strip is turned a quarter.
        var strip = Static("Runway", field, RoadLike("runway", RunwayWidth, RunwayLength, RunwayWidth * 1.5f), runway).Transform;
        // The flat layers sit at slightly different heights (apron 0.05, runway 0.08, bars 0.1) so
        // that they do not flicker through each other.
        strip.LocalPosition = new Vector3(0, 0.08f, RunwayZ);
        strip.LocalEulerAngles = new Vector3(0, 90, 0);
        Static("Apron", field, GroundQuad("apron", new Vector2(220, 90), new Vector2(220, 90)), apron)
            .Transform.LocalPosition = new Vector3(-150, 0.05f, RunwayZ - 75f);

        // Threshold bars at both ends.
        var bars = new MeshBuilder();
        // The step of 2 makes end just -1 and 1. Subtracting 3.5 centres the eight bars across the
        // strip, at 14.7 either side of the centre line for the outermost, and their middles lie
        // at x = -366 and 366.
        for (var end = -1; end <= 1; end += 2)
            for (var i = 0; i < 8; i++)
                bars.AddBox(new Vector3(end * ((RunwayLength * 0.5f) - 14f), 0.1f, ((i - 3.5f) * 4.2f) + RunwayZ), new Vector3(20f, 0.05f, 2.2f), Color.White);
        Static("Thresholds", field, bars.Build("thresholds"), paint);

        // Edge lights every 40 units.
        var lights = new MeshBuilder();
        // Runs from -380 to 380 inclusive, which gives 20 positions and 40 lamps, each 21.5 from
        // the centre line and so 1.5 outside the paved edge.
        for (var x = -RunwayLength * 0.5f; x <= RunwayLength * 0.5f; x += 40f)
            for (var side = -1; side <= 1; side += 2)
                lights.AddBox(new Vector3(x, 0.5f, RunwayZ + (side * ((RunwayWidth * 0.5f) + 1.5f))), new Vector3(0.8f, 1f, 0.8f), Color.White);
        Static("Edge lights", field, lights.Build("edge lights"), lamp);

        BuildTower(field, new Vector3(-120, 0, RunwayZ - 110f));
        Hangar(field, new Vector3(-220, 0, RunwayZ - 100f), Color.FromHex(0xE5E9EE));
        Hangar(field, new Vector3(-175, 0, RunwayZ - 100f), Color.FromHex(0xD5E2EC));
        // Makes 70 attempts, not 70 trees: those that land on the apron are dropped without a
        // replacement.
        for (var i = 0; i < 70; i++)
        {
            var x = (float)((random.NextDouble() * RunwayLength) - (RunwayLength * 0.5f));
            // The first draw picks the side and the second a distance of 48 to 108 from the centre
            // line, which keeps the trees off the runway and its lamps.
            var z = RunwayZ + ((random.NextDouble() < 0.5 ? -1 : 1) * (48f + ((float)random.NextDouble() * 60f)));
            // Trees on the low side are already at least 48 away, so the z test only picks out
            // that side; the x range then covers the apron, the hangars and the tower.
            if (z < RunwayZ - 40f && x < -60f && x > -260f)
                continue; // keep the apron clear
            Tree(field, new Vector3(x, 0, z), random);
        }

        var sign = new GameObject("Sign", field).AddComponent<TextLabel3D>();
        sign.Text = "WINGCRASH";
        sign.Height = 9f;
        sign.Color = Color.FromHex(0xFF5A3C);
        // Uses the same x and z as the tower, so the sign hangs above it; move the two together.
        sign.Transform.LocalPosition = new Vector3(-120, 58, RunwayZ - 110f);
    }

    /// <summary>A strip along z, <paramref name="width"/> wide, texture repeating every <paramref name="tile"/> units along it.</summary>
    private static Mesh RoadLike(string name, float width, float length, float tile)
    {
        var b = new MeshBuilder();
        float w = width * 0.5f, l = length * 0.5f;
        // The texture goes once across the width and length / tile times along it: for the runway
        // 760 / 60, or about 12.7 repeats.
        b.AddQuad(new(-w, 0, -l), new(-w, 0, l), new(w, 0, l), new(w, 0, -l), Color.White, Vector2.Zero, new Vector2(1, length / tile));
        return b.Build(name);
    }

    /// <summary>
    /// The vertices already contain the position, so the object itself stays at its parent's
    /// origin. The boxes stack upward: the shaft to 32, the cab from 32 to 36, then the roof slab
    /// and a thin mast.
    /// </summary>
    private static void BuildTower(Transform parent, Vector3 at)
    {
        var b = new MeshBuilder();
        b.AddBox(at + new Vector3(0, 16, 0), new Vector3(7, 32, 7), Color.FromHex(0xF2F2F2));
        b.AddBox(at + new Vector3(0, 34, 0), new Vector3(13, 4, 13), Color.FromHex(0x4F7FA8));
        b.AddBox(at + new Vector3(0, 36.6f, 0), new Vector3(14.5f, 1.2f, 14.5f), Color.FromHex(0xE8E8E8));
        b.AddBox(at + new Vector3(0, 40f, 0), new Vector3(0.6f, 6f, 0.6f), Color.FromHex(0xD04030));
        Static("Tower", parent, b.Build("tower"), new Material(Color.White));
    }

    /// <summary>
    /// The quarter turn about x lays the cylinder down along z, so the scale's 15 stretches its
    /// length and the 30 its height. Its axis is at ground level, which leaves the upper half
    /// showing as an arch. The door is a separate object so that this turn and scale do not distort
    /// it, and it stands on the side facing the runway.
    /// </summary>
    private static void Hangar(Transform parent, Vector3 at, Color color)
    {
        var go = Static("Hangar", parent, Primitives.Get(PrimitiveType.Cylinder), new Material(color));
        go.Transform.LocalPosition = at + new Vector3(0, 0, 0);
        go.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        go.Transform.LocalScale = new Vector3(36, 15, 30);
        var door = new MeshBuilder();
        door.AddBox(at + new Vector3(0, 6, 15.2f), new Vector3(24, 12, 0.5f), Color.FromHex(0x7D8590));
        Static("Hangar door", parent, door.Build("door"), new Material(Color.White));
    }

    /// <summary>
    /// The water is 60 smaller than the sand each way and lies slightly higher, so the sand shows
    /// as a shore around it.
    /// </summary>
    private static void BuildLake(Transform parent)
    {
        var sand = new Material(Color.White, GeneratedTexture.Sand) { FlatShading = false };
        Static("Beach", parent, GroundQuad("beach", new Vector2(640, 900), new Vector2(30, 30)), sand)
            .Transform.LocalPosition = new Vector3(830, 0.04f, 60);
        var water = new GameObject("Lake", parent);
        var r = water.AddComponent<MeshRenderer>();
        r.Mesh = GroundQuad("lake", new Vector2(580, 840), new Vector2(60, 60));
        r.SharedMaterial = new Material(Color.White, GeneratedTexture.Water) { FlatShading = false, Emission = Color.FromHex(0x0A1A28) };
        water.Transform.LocalPosition = new Vector3(840, 0.1f, 60);
        water.AddComponent<TextureScroll>();
    }

    /// <summary>
    /// Scatters 34 clouds over a square reaching 1200 from the origin in x and z, at heights from
    /// 170 to 260.
    /// </summary>
    private static void BuildClouds(Transform parent, Random random)
    {
        var cloud = new Material(Color.FromHex(0xFFFFFF)) { Emission = Color.FromHex(0x303840) };
        for (var i = 0; i < 34; i++)
        {
            var center = new Vector3((float)((random.NextDouble() * 2400) - 1200), 170f + ((float)random.NextDouble() * 90f), (float)((random.NextDouble() * 2400) - 1200));
            // Next(3) yields 0 to 2, so a cloud has three to five puffs.
            var puffs = 3 + random.Next(3);
            var mesh = new MeshBuilder();
            for (var p = 0; p < puffs; p++)
            {
                var s = 26f + ((float)random.NextDouble() * 26f);
                // Puffs are strung 22 apart along x around the mesh's own origin, for four of them
                // at -44, -22, 0 and 22; the finished object is then moved to center.
                var offset = new Vector3((p - (puffs * 0.5f)) * 22f, (float)random.NextDouble() * 8f, (float)((random.NextDouble() - 0.5) * 24));
                mesh.AddEllipsoid(offset, new Vector3(s * 0.75f, s * 0.28f, s * 0.5f), 9, 5, Color.White);
            }
            Static("Cloud", parent, mesh.Build("cloud"), cloud).Transform.LocalPosition = center;
        }
    }

    private static void BuildFires(Transform parent)
    {
        // A burning block near the flight path: fire on the roofs, smoke drifting off.
        var spot = new Vector3(-120, 0, -330);
        var ruin = new MeshBuilder();
        ruin.AddBox(spot + new Vector3(0, 4, 0), new Vector3(14, 8, 12), Color.FromHex(0x5C5550));
        ruin.AddBox(spot + new Vector3(3, 9, 2), new Vector3(6, 3, 5), Color.FromHex(0x47403C));
        Static("Burnt building", parent, ruin.Build("ruin"), new Material(Color.White));
        // The fire starts just above the main block, whose top is at 8, and the smoke 4 higher,
        // over the flames.
        Effect("Fire", parent, spot + new Vector3(0, 9, 0), ParticlePresets.Fire(), 1.6f);
        Effect("Smoke", parent, spot + new Vector3(0, 13, 0), ParticlePresets.Smoke(), 2.2f);
        var blast = Effect("Blast", parent, new Vector3(240, 6, RunwayZ + 70f), ParticlePresets.Blast(), 1.5f);
        blast.GameObject.AddComponent<EffectRepeater>().Interval = 2.5f;
        var smoke = Effect("Blast smoke", parent, new Vector3(240, 6, RunwayZ + 70f), ParticlePresets.Smoke(), 1.8f);
        smoke.Settings.EmissionRate = 6f;
    }

    /// <summary>
    /// Scales size, speed and emitter radius together so the effect keeps its proportions, but
    /// leaves the emission rate alone. It writes into the settings it receives, so give each call a
    /// fresh preset: the same object passed twice would be scaled twice.
    /// </summary>
    private static ParticleSystem Effect(string name, Transform parent, Vector3 at, ParticleSettings settings, float scale)
    {
        settings.StartSize = new FloatRange(settings.StartSize.Min * scale, settings.StartSize.Max * scale);
        settings.StartSpeed = new FloatRange(settings.StartSpeed.Min * scale, settings.StartSpeed.Max * scale);
        settings.ShapeRadius *= scale;
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.Settings = settings;
        return ps;
    }
}
