using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Worlds;

/// <summary>
/// Puffy clouds high over every world, outside the worlds' own roots: they stay in the sky behind the
/// menus, which switch the worlds off. No colliders: planes fly through them.
/// </summary>
public static class CloudLayer
{
    /// <summary>Cloud bases sit this high, well above every level start.</summary>
    public const float BaseHeight = 420f;

    private const int Scattered = 40;
    private const float Spread = 6500f;

    // Behind the menus the camera stands at the origin looking north (+z), level: these clouds sit in
    // that view, so the menus have a sky. Each is (x, height, z); all stay above downtown's towers.
    private static readonly Vector3[] MenuView =
    [
        new(-420f, 290f, 900f), new(160f, 330f, 1150f), new(520f, 270f, 800f),
        new(-900f, 360f, 1400f), new(950f, 380f, 1500f), new(-80f, 300f, 700f),
    ];

    public static GameObject Build()
    {
        var b = new WorldBuilder("Clouds", 0f);
        var rnd = new SeededRandom(4242u);
        var shapes = Enumerable.Range(0, 6).Select(i => Cloud(rnd, i)).ToArray();
        var material = WorldPalette.Cloud;
        var n = 0;
        foreach (var at in MenuView)
            b.Scenery("Puffs", "Cloud", shapes[n++ % shapes.Length], material, at, rnd.Range(0f, 360f));
        for (var i = 0; i < Scattered; i++)
        {
            var at = new Vector3(rnd.Range(-Spread, Spread), BaseHeight + rnd.Range(0f, 140f), rnd.Range(-Spread, Spread));
            b.Scenery("Puffs", "Cloud", shapes[n++ % shapes.Length], material, at, rnd.Range(0f, 360f), new Vector3(rnd.Range(0.8f, 1.5f)));
        }
        return b.Root;
    }

    /// <summary>Three to five flattened, faceted puffs in a row, the middle ones biggest.</summary>
    private static Mesh Cloud(SeededRandom rnd, int index)
    {
        var mesh = new MeshBuilder();
        var puffs = 3 + (index % 3);
        for (var p = 0; p < puffs; p++)
        {
            var middle = 1f - (MathF.Abs(p - ((puffs - 1) * 0.5f)) / puffs);
            var size = (40f + rnd.Range(0f, 25f)) * (0.7f + (0.5f * middle));
            var offset = new Vector3((p - ((puffs - 1) * 0.5f)) * 42f, rnd.Range(0f, 14f) * middle, rnd.Range(-18f, 18f));
            mesh.AddEllipsoid(offset, new Vector3(size * 0.8f, size * 0.5f, size * 0.6f), 7, 4, Color.White);
        }
        return mesh.Build("Cloud");
    }
}
