using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.UI.Indicators;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// The level resources "MyLevels/Level1".."Level13" and "MyLevels/freefly": a root with its
/// <see cref="LevelController"/>, a chain of glowing rings ahead of the start and a destination marker.
/// </summary>
public static class LevelPrefabs
{
    public const string FreeFlyPath = "MyLevels/freefly";
    private const float RingRadius = 22f;
    private const float RingSpacing = 520f;

    public static string PathOf(int level) => "MyLevels/Level" + level.ToString(CultureInfo.InvariantCulture);

    public static void Register(World world, GameContent content)
    {
        foreach (var level in content.Levels)
        {
            var data = level;
            world.Resources.Register(PathOf(data.Number), () => BuildLevel(data));
        }
        world.Resources.Register(FreeFlyPath, BuildFreeFly);
    }

    /// <summary>How many rings a level holds: three on the training flights, rising to eight by the last career level.</summary>
    public static int RingCount(int level) => level <= 3 ? 3 : Math.Min(8, 3 + ((level - 2) / 2));

    private static GameObject BuildLevel(LevelData data)
    {
        var root = new GameObject("Level" + data.Number.ToString(CultureInfo.InvariantCulture));
        var controller = root.AddComponent<LevelController>();
        root.AddComponent<Game.Screens.StoryBoardOpener>();
        var wayPoints = new GameObject("WayPoints", root.Transform);
        controller.wayPoints = wayPoints.Transform;
        var start = data.InAir ? data.Start : data.Start + new Vector3(0f, 90f, 600f);
        var count = RingCount(data.Number);
        for (var i = 0; i < count; i++)
        {
            // A gentle S-curve keeps the player steering without losing sight of the next ring.
            var side = MathF.Sin(i * 0.9f) * 90f;
            var position = start + new Vector3(side, 10f * i, RingSpacing * (i + 1));
            Ring(wayPoints.Transform, "Checkpoint" + (i + 1).ToString(CultureInfo.InvariantCulture), position);
        }
        var last = wayPoints.Transform.GetChild(count - 1).Position;
        var marker = new GameObject("FinalDestination", root.Transform);
        marker.Transform.Position = last + new Vector3(0f, 0f, RingSpacing);
        controller.finalDestinationIcon = marker;
        var deflect = new GameObject("DeflectPoint", root.Transform);
        deflect.Transform.LocalPosition = start with { Y = MathF.Max(start.Y, 120f) };
        controller.levelDeflectPoint = deflect;
        return root;
    }

    private static GameObject BuildFreeFly()
    {
        var root = new GameObject("freefly");
        var controller = root.AddComponent<LevelController>();
        controller.wayPoints = new GameObject("WayPoints", root.Transform).Transform;
        return root;
    }

    private static void Ring(Transform parent, string name, Vector3 position)
    {
        var ring = new GameObject(name, parent) { Tag = "wayPoint" };
        ring.Transform.Position = position;
        ring.Transform.LocalScale = new Vector3(RingRadius);
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.Mesh = RingMesh.Get();
        renderer.SharedMaterial = RingMaterial;
        var trigger = ring.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.7f, 1.7f, 0.25f);
        // An arrow at the window edge while the ring is out of view (HudBuilder's marker panel).
        ring.AddComponent<OffscreenTarget>();
    }

    private static readonly Material RingMaterial = new(Color.FromHex(0xFFC93C))
    {
        Name = "checkpoint ring",
        Emission = Color.FromHex(0xFFB000),
        FlatShading = false,
    };
}
