using System.Numerics;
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
    /// <paramref name="count"/> vehicles spread evenly round a closed <paramref name="route"/>, the kinds taken
    /// in turn from <paramref name="kinds"/>; returned for a group starter.
    /// </summary>
    public static PathFollower[] Convoy(Transform parent, Transform route, int count, VehicleKind[] kinds, float speed, int seed, float maxBank = 0f)
    {
        var length = Perimeter(route);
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
            f.route = route;
            // A little spread in speed reads as traffic, not a train; the gap is kept by the even start spacing.
            f.speed = speed;
            f.acceleration = speed;
            f.startDistance = length * i / count;
            f.maxBank = maxBank;
            f.cornerRadius = kind == VehicleKind.Plane ? 120f : 10f;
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
    /// </summary>
    public static GameObject AiPlane(Transform? parent, string name, Vector3 at, Vector3 toward, Transform? route, uint paint = 0xE5392F)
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

    private static float Perimeter(Transform route)
    {
        var total = 0f;
        for (var i = 0; i < route.ChildCount; i++)
            total += Vector3.Distance(route.GetChild(i).Position, route.GetChild((i + 1) % route.ChildCount).Position);
        return total;
    }
}
