using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Worlds;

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
        foreach (var (box, travel, _) in plan.Movers)
        {
            var wall = Box(root, "MovingWall", box, LevelMaterials.Mover, trigger: false, SceneLayers.Obstacle);
            // Where the wall slides to, for the component that moves it.
            var end = new GameObject("MoveTo", wall.Transform);
            end.Transform.Position = wall.Transform.Position + travel;
        }
    }

    /// <summary>
    /// Traffic and chaser routes as "Route" objects holding "Waypoint1".."WaypointN", the chasers' zone,
    /// and the parked oncoming planes (returned: the controller lines them up when the player flies the wrong way).
    /// </summary>
    private static GameObject[] Routes(Transform root, LevelPlan plan)
    {
        var routes = new GameObject("Routes", root);
        foreach (var route in plan.Traffic.Concat(plan.Chasers))
        {
            var go = new GameObject(route.Name, routes.Transform);
            for (var i = 0; i < route.Points.Length; i++)
                new GameObject("Waypoint" + N(i + 1), go.Transform).Transform.Position = route.Points[i];
        }
        if (plan.ChaseZone is { } zone)
            Box(root, "ChaseZone", zone, null, trigger: true, fromBase: false);
        var planes = new GameObject[plan.Oncoming.Length];
        for (var i = 0; i < planes.Length; i++)
        {
            planes[i] = new GameObject("OncomingPlane" + N(i + 1), routes.Transform);
            planes[i].Transform.Position = plan.Oncoming[i];
        }
        return planes;
    }
}
