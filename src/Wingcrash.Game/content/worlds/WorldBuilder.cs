using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Game.Content.Worlds;

/// <summary>
/// Makes the objects of one world under a root at the origin: scenery sorted into groups, the named
/// anchors, and on <see cref="Finish"/> the course-correction walls and the deflect point.
/// </summary>
internal sealed partial class WorldBuilder
{
    /// <summary>The walls reach well above any height a plane climbs to during a level.</summary>
    public const float ZoneTop = 3000f;
    private const float ZoneBottom = -200f;
    private const float ZoneThickness = 400f;

    private readonly Dictionary<string, Transform> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Transform> anchors = new(StringComparer.Ordinal);

    public WorldBuilder(string name, float halfSize)
    {
        Root = new GameObject(name);
        HalfSize = halfSize;
    }

    public GameObject Root { get; }

    /// <summary>Half the width of the flyable square; the zone walls stand just outside it.</summary>
    public float HalfSize { get; }

    /// <summary>A child of the root that holds one kind of scenery ("Ground", "Buildings"...), made on first use.</summary>
    public Transform Group(string name)
    {
        if (!groups.TryGetValue(name, out var t))
        {
            t = new GameObject(name, Root.Transform).Transform;
            groups.Add(name, t);
        }
        return t;
    }

    /// <summary>An empty, named marker for levels to place rings, targets and finish zones at.</summary>
    public Transform Anchor(string name, Vector3 position)
    {
        var t = new GameObject(name, Group("Anchors")).Transform;
        t.LocalPosition = position;
        anchors.Add(name, t);
        return t;
    }

    /// <summary>A second name for an existing anchor (the desert's runway is also "airBaseRunway").</summary>
    public void AnchorAlias(string alias, string existing) => anchors.Add(alias, anchors[existing]);

    /// <summary>Anchors name1..nameN along a flight line.</summary>
    public void AnchorPath(string name, params Vector3[] points)
    {
        for (var i = 0; i < points.Length; i++)
            Anchor($"{name}{i + 1}", points[i]);
    }

    /// <summary>Closes the world: four tall trigger walls on the zone layer around the square, and the deflect point.</summary>
    public WorldRig Finish(Vector3 deflectPoint)
    {
        var zone = Group("CourseZone");
        var h = HalfSize;
        var height = ZoneTop - ZoneBottom;
        var midY = (ZoneTop + ZoneBottom) * 0.5f;
        var offset = h + (ZoneThickness * 0.5f);
        var length = (2f * h) + (2f * ZoneThickness);
        Wall(zone, "ZoneNorth", new Vector3(0f, midY, offset), new Vector3(length, height, ZoneThickness));
        Wall(zone, "ZoneSouth", new Vector3(0f, midY, -offset), new Vector3(length, height, ZoneThickness));
        Wall(zone, "ZoneEast", new Vector3(offset, midY, 0f), new Vector3(ZoneThickness, height, length));
        Wall(zone, "ZoneWest", new Vector3(-offset, midY, 0f), new Vector3(ZoneThickness, height, length));
        // A direct child of the root at the origin: the course correction reads its local position.
        var deflect = new GameObject("DeflectPoint", Root.Transform);
        deflect.Transform.LocalPosition = deflectPoint;
        return new WorldRig(Root, deflect, anchors) { HalfSize = h };
    }

    private static void Wall(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name, parent) { Layer = SceneLayers.CourseZone };
        go.Transform.LocalPosition = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }
}
