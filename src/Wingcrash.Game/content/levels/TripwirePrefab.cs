using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Worlds;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// A tripwire (two posts and a red laser across a gap) and the walls it raises: passing between the
/// posts switches on every wall given to it, and each wall rises out of the ground as a solid obstacle.
/// </summary>
public static class TripwirePrefab
{
    /// <summary>A tripwire <paramref name="width"/> wide and <paramref name="height"/> tall standing on <paramref name="ground"/>, across the rotation's forward axis.</summary>
    public static GameObject Build(Transform parent, string name, Vector3 ground, Quaternion rotation, GameObject[] hurdles, float width = 120f, float height = 140f)
    {
        var root = LevelObjectKit.Root(name, parent, ground, rotation);
        LevelObjectKit.Box(root, new Vector3(width, height, 8f), new Vector3(0f, height * 0.5f, 0f), trigger: true);
        foreach (var x in new[] { -width * 0.5f, width * 0.5f })
            LevelObjectKit.Block("Post", root.Transform, new Vector3(x, height * 0.5f, 0f), new Vector3(2f, height, 2f), LevelObjectKit.Steel);
        for (var y = height * 0.2f; y < height; y += height * 0.3f)
            LevelObjectKit.Block("Laser", root.Transform, new Vector3(0f, y, 0f), new Vector3(width, 0.4f, 0.4f), LevelObjectKit.Laser);
        root.AddComponent<ActivateHurdle>().hurdles = hurdles;
        return root;
    }

    /// <summary>A wall (an obstacle that crashes the plane) that waits hidden and rises out of the ground when switched on.</summary>
    public static GameObject Wall(Transform parent, string name, Vector3 ground, Vector3 size, Quaternion rotation)
    {
        var wall = LevelObjectKit.Root(name, parent, ground, rotation);
        wall.Layer = SceneLayers.Obstacle;
        var block = LevelObjectKit.Block("Slab", wall.Transform, new Vector3(0f, size.Y * 0.5f, 0f), size, LevelObjectKit.StripeRed, isStatic: false);
        block.Layer = SceneLayers.Obstacle;
        LevelObjectKit.Box(block, Vector3.One, Vector3.Zero, trigger: false);
        wall.AddComponent<RiseFromGround>().depth = size.Y;
        wall.SetActive(false);
        return wall;
    }
}
