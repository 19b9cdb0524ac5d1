using System.Numerics;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Worlds;

/// <summary>
/// The runway every world shares: centred at the origin along z from -450 to 450, 40 wide, its top at
/// y 0 on the runway layer, with a parallel taxiway, connectors, an apron and approach lights.
/// The ground around it lies at <see cref="GroundTop"/>, a little lower, so a plane on the runway touches only the runway.
/// </summary>
internal static class Airfield
{
    public const float HalfLength = 450f;
    public const float HalfWidth = 20f;
    public const float GroundTop = -0.3f;

    /// <summary>Builds the strip; <paramref name="side"/> is +1 for taxiway and apron east of the runway, -1 for west.</summary>
    public static void Build(WorldBuilder b, int side, Material apron)
    {
        // The runway texture paints thresholds at both ends, so it spans the strip once.
        b.Ground("Runway", new Vector3(-HalfWidth, -1f, -HalfLength), new Vector3(HalfWidth, 0f, HalfLength), WorldPalette.Runway, SceneLayers.Runway, stretch: true);
        var taxiX = side * 75f;
        var y = GroundTop + 0.08f;
        b.Strip("Airfield", "Taxiway", new Vector3(taxiX, y, -HalfLength + 20f), new Vector3(taxiX, y, HalfLength - 20f), 18f, WorldPalette.Road, 30f);
        foreach (var z in new[] { -HalfLength + 20f, 0f, HalfLength - 20f })
            b.Strip("Airfield", "Connector", new Vector3(side * HalfWidth, y, z), new Vector3(taxiX, y, z), 16f, WorldPalette.Asphalt, 0f);
        var apronFrom = side * 95f;
        var apronTo = side * 270f;
        b.Strip("Airfield", "Apron", new Vector3((apronFrom + apronTo) * 0.5f, y, -240f), new Vector3((apronFrom + apronTo) * 0.5f, y, 240f),
            MathF.Abs(apronTo - apronFrom), apron, 0f);
        for (var i = 0; i < 6; i++)
        {
            var z = HalfLength + 25f + (i * 18f);
            b.Block("Airfield", "ApproachLight", new Vector3(0f, GroundTop, -z), new Vector3(14f - i, 0.5f, 1.5f), WorldPalette.Lamp, solid: false);
            b.Block("Airfield", "ApproachLight", new Vector3(0f, GroundTop, z), new Vector3(14f - i, 0.5f, 1.5f), WorldPalette.Lamp, solid: false);
        }
        b.Block("Airfield", "ThresholdLights", new Vector3(0f, GroundTop, -HalfLength - 4f), new Vector3(44f, 0.4f, 1f), WorldPalette.GreenLamp, solid: false);
        b.Block("Airfield", "ThresholdLights", new Vector3(0f, GroundTop, HalfLength + 4f), new Vector3(44f, 0.4f, 1f), WorldPalette.GreenLamp, solid: false);
        b.Anchor(WorldAnchors.Runway, Vector3.Zero);
        b.Anchor(WorldAnchors.RunwayFinish, new Vector3(0f, 0f, 220f));
        b.AnchorPath(WorldAnchors.RingPathApproach,
            new Vector3(0f, 110f, -1500f), new Vector3(0f, 80f, -1150f), new Vector3(0f, 50f, -850f), new Vector3(0f, 22f, -580f));
    }
}
