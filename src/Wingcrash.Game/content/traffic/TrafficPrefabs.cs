using System.Numerics;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Game.Content.Planes;
using Wingcrash.Game.Content.Worlds;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Traffic;

/// <summary>
/// Traffic for the worlds and levels: vehicles driving a waypoint loop (one mesh each, no collider:
/// they stay on the ground below any flight line) and computer-flown planes that chase or fly routes.
/// </summary>
internal static class TrafficPrefabs
{
    private static readonly uint[] CarPaints = [0xE5392F, 0xF5B82E, 0x2F7DE1, 0xF2F2EE, 0x3C4450, 0x4CAF50];

    /// <summary>A route object whose children are the waypoints (hidden markers), for followers and trackers.</summary>
    public static Transform Route(Transform parent, string name, IReadOnlyList<Vector3> points)
    {
        var route = new GameObject(name, parent);
        for (var i = 0; i < points.Count; i++)
        {
            var p = new GameObject("Waypoint" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), route.Transform);
            p.Transform.Position = points[i];
            p.AddComponent<Waypoint>();
        }
        return route.Transform;
    }

    /// <summary>
    /// <paramref name="count"/> vehicles spread evenly round the closed loop of <paramref name="points"/> (world
    /// space), the kinds taken in turn from <paramref name="kinds"/>; returned for a group starter. With a
    /// <paramref name="route"/> (a level's, whose children are those points) they follow that object instead.
    /// </summary>
    public static PathFollower[] Convoy(Transform parent, Vector3[] points, Transform? route, int count, VehicleKind[] kinds, float speed, int seed, float maxBank = 0f)
    {
        var length = Perimeter(points);
        var followers = new PathFollower[count];
        for (var i = 0; i < count; i++)
        {
            var kind = kinds[i % kinds.Length];
            var paint = kind == VehicleKind.Bus ? 0xF5B82Eu : CarPaints[(seed + (i * 7)) % CarPaints.Length];
            var go = new GameObject(kind.ToString(), parent);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = TrafficShapes.Get(kind, paint);
            r.SharedMaterial = PlanePalette.Painted;
            var f = go.AddComponent<PathFollower>();
            if (route is not null)
                f.route = route;
            else
                f.points = points;
            // A little spread in speed reads as traffic, not a train; the gap is kept by the even start spacing.
            f.speed = speed;
            f.acceleration = speed;
            f.startDistance = length * i / count;
            f.maxBank = maxBank;
            f.cornerRadius = kind == VehicleKind.Plane ? 120f : 10f;
            if (kind == VehicleKind.Plane)
                EngineSound(go);
            go.AddComponent<TrafficShare>().rank = TrafficShare.RankOf(i);
            followers[i] = f;
        }
        return followers;
    }

    /// <summary>A group starter that sets all of <paramref name="followers"/> going on its first frame.</summary>
    public static void StartTogether(Transform parent, string name, PathFollower[] followers)
    {
        var go = new GameObject(name, parent);
        var starter = go.AddComponent<startPathFollowers>();
        starter.pathScript = followers;
        starter.startMoving = true;
    }

    /// <summary>
    /// A computer-flown plane at <paramref name="at"/> heading for <paramref name="toward"/>, solid and tagged
    /// "env" so flying into it is a crash; with a <paramref name="route"/> it flies it with a waypoint tracker.
    /// It keeps inside the square of <paramref name="areaHalfSize"/> about the origin (the world's), 0 for none.
    /// </summary>
    public static GameObject AiPlane(Transform? parent, string name, Vector3 at, Vector3 toward, Transform? route, uint paint = 0xE5392F, float areaHalfSize = 0f)
    {
        var go = new GameObject(name, parent) { Layer = SceneLayers.Traffic, Tag = "env" };
        go.Transform.Position = at;
        var heading = toward - at;
        go.Transform.Rotation = MathUtil.LookRotation(heading.LengthSquared() > 1e-4f ? heading : Vector3.UnitZ, Vector3.UnitY);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = TrafficShapes.Get(VehicleKind.Plane, paint);
        r.SharedMaterial = PlanePalette.Painted;
        var box = go.AddComponent<BoxCollider>();
        box.Size = TrafficShapes.Size(VehicleKind.Plane);
        var ai = go.AddComponent<AiAircraftController>();
        ai.maxEnginePower = NPCBoundry.RoutePower;
        ai.areaHalfSize = areaHalfSize;
        EngineSound(go);
        if (route is not null)
        {
            var tracker = go.AddComponent<WaypointProgressTracker>();
            tracker.route = route;
            tracker.target = new GameObject(name + "RouteTarget", parent);
            tracker.Restart(0);
            ai.SetTarget(tracker.target.Transform);
        }
        return go;
    }

    /// <summary>
    /// A plane's engine drone, heard in full within 40 units and gone at 700, so a chaser on the wing is as
    /// loud as the player's own engine and the circling planes only hum as they pass.
    /// </summary>
    private static void EngineSound(GameObject plane)
    {
        var source = plane.AddComponent<AudioSource>();
        source.Clip = AudioClip.EngineHum;
        source.Loop = true;
        source.PlayOnAwake = false;
        source.Volume = 0.6f;
        source.SpatialBlend = 1f;
        source.MinDistance = 40f;
        source.MaxDistance = 700f;
        plane.AddComponent<PlaneEngineSound>().source = source;
    }

    public static float Perimeter(Vector3[] points)
    {
        var total = 0f;
        for (var i = 0; i < points.Length; i++)
            total += Vector3.Distance(points[i], points[(i + 1) % points.Length]);
        return total;
    }
}
