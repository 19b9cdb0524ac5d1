using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.UI.Indicators;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// The level resources "MyLevels/Level1".."Level13" and "MyLevels/freefly": a root with its
/// <see cref="LevelController"/>, a chain of glowing rings ahead of the start, the level's end
/// (a goal zone, a target to hit, or a finish zone on the runway) and a destination marker over it.
/// </summary>
public static class LevelPrefabs
{
    public const string FreeFlyPath = "MyLevels/freefly";
    private const float RingSpacing = 520f;

    /// <summary>Where landing levels' rings lead: lined up with the runway, low, short of its threshold.</summary>
    public static readonly Vector3 FinalApproach = new(0f, 30f, -720f);

    /// <summary>Centre of the landing finish zone on the runway's top, and its length along the strip.</summary>
    public static readonly Vector3 FinishZoneCentre = new(0f, 0f, 100f);

    public const float FinishZoneLength = 600f;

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

    /// <summary>How a level ends.</summary>
    public static LevelEndKind EndOf(int level) => level switch
    {
        1 => LevelEndKind.GoalZone,
        3 or 8 or 13 => LevelEndKind.Landing,
        5 or 9 => LevelEndKind.Hurdle,
        6 or 12 => LevelEndKind.Bridge,
        _ => LevelEndKind.Building,
    };

    private static GameObject BuildLevel(LevelData data)
    {
        var root = new GameObject("Level" + data.Number.ToString(CultureInfo.InvariantCulture));
        var controller = root.AddComponent<LevelController>();
        root.AddComponent<Game.Screens.StoryBoardOpener>();
        var wayPoints = new GameObject("WayPoints", root.Transform);
        controller.wayPoints = wayPoints.Transform;
        var start = data.InAir ? data.Start : data.Start + new Vector3(0f, 90f, 600f);
        var end = EndOf(data.Number);
        var anchor = TargetAnchor(data);
        var rings = RingPath(start, RingCount(data.Number), end == LevelEndKind.Landing, anchor);
        for (var i = 0; i < rings.Length; i++)
        {
            var heading = i + 1 < rings.Length ? rings[i + 1] - rings[i] : rings[i] - (i > 0 ? rings[i - 1] : start);
            CheckpointRingPrefab.Build(wayPoints.Transform, "Checkpoint" + (i + 1).ToString(CultureInfo.InvariantCulture), rings[i], Facing(heading), active: i == 0);
        }
        var last = rings[^1];
        var goal = end == LevelEndKind.Landing ? FinishZoneCentre : anchor ?? last + new Vector3(0f, 0f, RingSpacing);
        controller.finalDestinationIcon = Marker(root.Transform, end == LevelEndKind.GoalZone ? goal : goal with { Y = 0f });
        BuildEnd(root.Transform, controller, end, goal);
        if (data.Number is 9 or 13)
            Balloons(root.Transform, rings);
        if (data.Number == 12)
            controller.AiPlane = OncomingPlanes(root.Transform);
        var deflect = new GameObject("DeflectPoint", root.Transform);
        deflect.Transform.LocalPosition = start with { Y = MathF.Max(start.Y, 120f) };
        controller.levelDeflectPoint = deflect;
        return root;
    }

    /// <summary>
    /// The place the world keeps clear for this level's target (see <see cref="Worlds.WorldAnchors"/>), or
    /// null where the level ends in the air or on the runway or the world is not built.
    /// </summary>
    private static Vector3? TargetAnchor(LevelData data)
    {
        var name = data.Number switch
        {
            2 => Worlds.WorldAnchors.RedTower,
            4 => Worlds.WorldAnchors.TowerBlock,
            5 => Worlds.WorldAnchors.Roadblock,
            6 => Worlds.WorldAnchors.Bridge,
            7 => Worlds.WorldAnchors.Hangar,
            9 => Worlds.WorldAnchors.FuelDepot,
            10 => Worlds.WorldAnchors.Radar,
            11 => Worlds.WorldAnchors.Compound,
            12 => Worlds.WorldAnchors.DryRiverBridge,
            _ => null,
        };
        var hub = ReferenceManager.Instance;
        var world = data.World == WorldKind.Desert ? hub?.desertEnviro : hub?.cityEnviro;
        return name is null || world?.Transform.Find("Anchors/" + name) is not { } spot ? null : spot.Position;
    }

    /// <summary>
    /// Rings ahead of the start in a gentle S-curve: toward the target's approach when it has a place in
    /// the world, bending down onto the final approach on landing levels, straight on otherwise.
    /// </summary>
    private static Vector3[] RingPath(Vector3 start, int count, bool landing, Vector3? target)
    {
        var rings = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            if (landing)
            {
                rings[i] = Vector3.Lerp(start, FinalApproach, (i + 1f) / count);
                continue;
            }
            if (target is { } t)
            {
                var flat = (t - start) with { Y = 0f };
                var length = flat.Length();
                var along = flat / length;
                var approach = start + (along * MathF.Max(0f, length - 350f));
                var sideways = new Vector3(along.Z, 0f, -along.X) * (MathF.Sin(i * 0.9f) * 60f);
                rings[i] = Vector3.Lerp(start, approach, (i + 1f) / count) + sideways;
                continue;
            }
            // A gentle S-curve keeps the player steering without losing sight of the next ring.
            var side = MathF.Sin(i * 0.9f) * 90f;
            rings[i] = start + new Vector3(side, 10f * i, RingSpacing * (i + 1));
        }
        return rings;
    }

    private static void BuildEnd(Transform root, LevelController controller, LevelEndKind end, Vector3 goal)
    {
        var ground = goal with { Y = 0f };
        switch (end)
        {
            case LevelEndKind.GoalZone:
                GoalZonePrefab.Build(root, "GoalZone", goal, new Vector3(90f, 70f, 20f), Quaternion.Identity);
                break;
            case LevelEndKind.Landing:
                FinishZonePrefab.Build(root, FinishZoneCentre, Quaternion.Identity, length: FinishZoneLength);
                break;
            case LevelEndKind.Hurdle:
                HurdlePrefab.Build(root, "Hurdle", ground, new Vector3(60f, 14f, 12f), Quaternion.Identity);
                break;
            case LevelEndKind.Bridge:
                BridgePrefab.Build(root, "Bridge", ground + new Vector3(0f, 20f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
                break;
            default:
                var building = TargetBuildingPrefab.Build(root, "TargetBuilding", ground, new Vector3(36f, 64f, 36f), Quaternion.Identity);
                controller.secondCam = TargetBuildingPrefab.CameraOf(building);
                break;
        }
    }

    private static void Balloons(Transform root, Vector3[] rings)
    {
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            var between = Vector3.Lerp(rings[i], rings[i + 1], 0.5f);
            var side = i % 2 == 0 ? 70f : -70f;
            BalloonPrefab.Build(root, "Balloon" + (i + 1).ToString(CultureInfo.InvariantCulture), between + new Vector3(side, 15f, 0f), variant: i);
        }
    }

    /// <summary>Three jets parked out of sight below the map until the player flies the wrong way; solid, so meeting one head-on is a crash.</summary>
    private static GameObject[] OncomingPlanes(Transform root)
    {
        var planes = new GameObject[3];
        for (var k = 0; k < planes.Length; k++)
        {
            var jet = Planes.PlaneModels.BuildShowroom(5);
            jet.Name = "OncomingPlane" + (k + 1).ToString(CultureInfo.InvariantCulture);
            jet.Transform.SetParent(root, false);
            jet.Transform.Position = new Vector3(k * 40f, -400f, 0f);
            jet.Transform.LocalScale = new Vector3(1.6f);
            jet.Layer = Worlds.SceneLayers.Obstacle;
            LevelObjectKit.Box(jet, new Vector3(10f, 3f, 12f), Vector3.Zero, trigger: false);
            planes[k] = jet;
        }
        return planes;
    }

    /// <summary>The destination marker: hidden until the last ring, then a tall beam and an edge marker over the goal.</summary>
    private static GameObject Marker(Transform root, Vector3 at)
    {
        var marker = new GameObject("FinalDestination", root);
        marker.Transform.Position = at;
        var beam = LevelObjectKit.Shape(PrimitiveType.Cylinder, "Beam", marker.Transform, new Vector3(0f, 90f, 0f), new Vector3(6f, 90f, 6f), BeamMaterial, isStatic: false);
        beam.GetComponent<MeshRenderer>()!.SharedMaterial = BeamMaterial;
        var target = marker.AddComponent<OffscreenTarget>();
        target.Color = Palette.Red;
        target.Icon = "target";
        marker.SetActive(false);
        return marker;
    }

    private static readonly Material BeamMaterial = new(Color.FromHex(0xFF4D5E, 0.35f))
    {
        Name = "destination beam",
        Emission = Color.FromHex(0xFF4D5E),
        Blend = BlendMode.Transparent,
        Unlit = true,
    };

    private static Quaternion Facing(Vector3 direction)
    {
        var flat = direction with { Y = 0f };
        return flat.LengthSquared() < 1e-4f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
    }

    private static GameObject BuildFreeFly()
    {
        var root = new GameObject("freefly");
        var controller = root.AddComponent<LevelController>();
        controller.wayPoints = new GameObject("WayPoints", root.Transform).Transform;
        return root;
    }
}
