using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Traffic;
using Wingcrash.Game.Content.Worlds;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Levels;

internal static partial class LevelBuilder
{
    /// <summary>Balloon envelope diameter; the fail trigger reaches a little past it.</summary>
    public const float BalloonDiameter = 16f;

    /// <summary>Balloons, the tripwire with its hidden walls, and the moving walls (standing at their first end).</summary>
    private static void Hazards(Transform root, LevelPlan plan)
    {
        for (var i = 0; i < plan.Balloons.Length; i++)
            BalloonPrefab.Build(root, "Balloon" + N(i + 1), plan.Balloons[i], BalloonDiameter, i);
        if (plan.Tripwire is { } wire)
        {
            var walls = new GameObject("RaisedWalls", root);
            var raised = plan.Hurdles.Select(h => TripwirePrefab.Wall(walls.Transform, "RaisedWall", h.At, h.Size, Yaw(h.Yaw))).ToArray();
            TripwirePrefab.Build(root, "Tripwire", wire.At, Yaw(wire.Yaw), raised, wire.Size.X, wire.Size.Y);
        }
        foreach (var (box, travel, seconds) in plan.Movers)
        {
            var wall = Box(root, "MovingWall", box, LevelMaterials.Mover, trigger: false, SceneLayers.Obstacle);
            var slide = wall.AddComponent<moveTween>();
            slide.direction = Along(travel);
            slide.pos = root.InverseTransformPoint(wall.Transform.Position + travel);
            slide.timeTaken = seconds;
            slide.movement = movementType.pinpong;
            slide.permissionType = permission.withOut;
        }
    }

    /// <summary>The axes a slide moves on: those its travel changes.</summary>
    private static movingType Along(Vector3 travel)
    {
        var (x, y, z) = (MathF.Abs(travel.X) > 1e-3f, MathF.Abs(travel.Y) > 1e-3f, MathF.Abs(travel.Z) > 1e-3f);
        return (x, y, z) switch
        {
            (true, false, false) => movingType.x,
            (false, true, false) => movingType.y,
            (false, false, true) => movingType.z,
            (true, true, false) => movingType.xy,
            (true, false, true) => movingType.xz,
            (false, true, true) => movingType.yz,
            _ => movingType.xyz,
        };
    }

    /// <summary>
    /// Traffic driving its routes ("Route" objects holding "Waypoint1".."WaypointN"), the computer-flown
    /// chasers with the zone that sends them after the player, and the oncoming planes (returned: the
    /// controller lines them up when the player flies the wrong way; until then they fly at the start, and
    /// after they have passed the player they fly on to the world's edge and turn back in).
    /// </summary>
    private static GameObject[] Routes(Transform root, LevelPlan plan, WorldKind world)
    {
        var routes = new GameObject("Routes", root);
        var kinds = world == WorldKind.City ? CityKinds : DesertKinds;
        var followers = new List<PathFollower>();
        foreach (var route in plan.Traffic)
        {
            var line = TrafficPrefabs.Route(routes.Transform, route.Name, route.Points);
            var count = Math.Clamp((int)(TrafficPrefabs.Perimeter(route.Points) / 70f), 2, 8);
            followers.AddRange(TrafficPrefabs.Convoy(routes.Transform, route.Points, line, count, kinds, 13f, route.Points.Length));
        }
        if (followers.Count > 0)
            TrafficPrefabs.StartTogether(routes.Transform, "TrafficStarter", [.. followers]);
        // Computer-flown planes keep to the world: an oncoming plane that has passed the player turns back at the edge.
        var area = world == WorldKind.City ? CityWorld.HalfSize : DesertWorld.HalfSize;
        var chasers = new List<GameObject>();
        foreach (var route in plan.Chasers)
        {
            var line = TrafficPrefabs.Route(routes.Transform, route.Name, route.Points);
            var chaser = TrafficPrefabs.AiPlane(routes.Transform, "Chaser" + N(chasers.Count + 1), route.Points[0], route.Points[1], line, areaHalfSize: area);
            // Two chasers take a wing each.
            var ai = chaser.GetComponent<AiAircraftController>()!;
            ai.followSide *= chasers.Count % 2 == 0 ? 1f : -1f;
            chasers.Add(chaser);
        }
        if (plan.ChaseZone is { } zone)
            Box(root, "ChaseZone", zone, null, trigger: true, fromBase: false).AddComponent<NPCBoundry>().boundryNPSs = [.. chasers];
        var planes = new GameObject[plan.Oncoming.Length];
        for (var i = 0; i < planes.Length; i++)
            planes[i] = TrafficPrefabs.AiPlane(routes.Transform, "OncomingPlane" + N(i + 1), plan.Oncoming[i], plan.Start with { Y = plan.Oncoming[i].Y }, null, 0x3C4450, area);
        return planes;
    }

    private static readonly VehicleKind[] CityKinds = [VehicleKind.Car, VehicleKind.Car, VehicleKind.Bus, VehicleKind.Car];
    private static readonly VehicleKind[] DesertKinds = [VehicleKind.Truck, VehicleKind.Car, VehicleKind.Truck];
}
