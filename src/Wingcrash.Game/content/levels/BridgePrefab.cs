using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// A target bridge: a road deck in three spans between two red towers, the whole thing built of parts
/// that each come down when the plane flies into them.
/// </summary>
public static class BridgePrefab
{
    /// <summary>
    /// A bridge whose deck top is at <paramref name="deckTop"/> (its centre), <paramref name="length"/>
    /// long along the rotation's forward axis and <paramref name="width"/> wide, towers
    /// <paramref name="towerHeight"/> above the deck.
    /// </summary>
    public static GameObject Build(Transform parent, string name, Vector3 deckTop, Quaternion rotation, float length = 180f, float width = 18f, float towerHeight = 40f)
    {
        var root = LevelObjectKit.Root(name, parent, deckTop, rotation);
        var span = length / 3f;
        const float thickness = 2.5f;
        for (var i = 0; i < 3; i++)
        {
            var z = (-length * 0.5f) + ((i + 0.5f) * span);
            Part(root.Transform, "Deck", new Vector3(0f, -thickness * 0.5f, z), new Vector3(width, thickness, span * 0.97f), LevelObjectKit.BridgeDeck);
        }
        foreach (var z in new[] { -span * 0.5f, span * 0.5f })
        {
            // Standing a hair above the road, so a falling span does not drag along a tower's foot.
            var tower = Part(root.Transform, "Tower", new Vector3(0f, (towerHeight * 0.5f) + 0.3f, z), new Vector3(width + 4f, towerHeight, 4f), LevelObjectKit.BridgeRed);
            // Legs either side of the road, joined at the top.
            tower.GetComponent<MeshRenderer>()!.Enabled = false;
            foreach (var side in new[] { -1f, 1f })
                LevelObjectKit.Block("Leg", tower.Transform, new Vector3(side * 0.45f, 0f, 0f), new Vector3(0.1f, 1f, 1f), LevelObjectKit.BridgeRed);
            LevelObjectKit.Block("Beam", tower.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(1f, 0.1f, 1f), LevelObjectKit.BridgeRed);
        }
        TargetBuildingPrefab.Beacon(root.Transform, new Vector3(0f, towerHeight + 4f, 0f));
        return root;
    }

    private static GameObject Part(Transform parent, string name, Vector3 center, Vector3 size, Engine.Rendering.Material material)
    {
        var part = LevelObjectKit.Block(name, parent, center, size, material);
        LevelObjectKit.Box(part, Vector3.One, Vector3.Zero, trigger: false);
        part.AddComponent<BridgeCollapse>();
        return part;
    }
}
