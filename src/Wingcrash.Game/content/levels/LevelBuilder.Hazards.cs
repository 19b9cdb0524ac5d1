using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Game.Content.Worlds;

namespace Wingcrash.Game.Content.Levels;

internal static partial class LevelBuilder
{
    public const float BalloonRadius = 9f;

    /// <summary>Balloons, the tripwire with its hidden hurdles, and the moving walls (standing at their first end).</summary>
    private static void Hazards(Transform root, LevelPlan plan)
    {
        for (var i = 0; i < plan.Balloons.Length; i++)
            Balloon(root, plan.Balloons[i], i);
        if (plan.Tripwire is { } wire)
        {
            Box(root, "Tripwire", wire, LevelMaterials.Wire, trigger: true, fromBase: false);
            var hurdles = new GameObject("Hurdles", root);
            foreach (var h in plan.Hurdles)
                Box(hurdles.Transform, "RaisedHurdle", h, LevelMaterials.Hurdle, trigger: false, SceneLayers.Obstacle).SetActive(false);
        }
        foreach (var (box, travel, _) in plan.Movers)
        {
            var wall = Box(root, "MovingWall", box, LevelMaterials.Mover, trigger: false, SceneLayers.Obstacle);
            // Where the wall slides to, for the component that moves it.
            var end = new GameObject("MoveTo", wall.Transform);
            end.Transform.Position = wall.Transform.Position + travel;
        }
    }

    private static void Balloon(Transform root, Vector3 at, int index)
    {
        var go = new GameObject("AirBalloon" + N(index + 1), root) { Tag = "airBaloon" };
        go.Transform.Position = at;
        var envelope = new GameObject("Envelope", go.Transform);
        envelope.Transform.LocalScale = new Vector3(2f * BalloonRadius, 2.3f * BalloonRadius, 2f * BalloonRadius);
        var r = envelope.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Get(PrimitiveType.Sphere);
        r.SharedMaterial = LevelMaterials.Balloon[index % LevelMaterials.Balloon.Length];
        var basket = new GameObject("Basket", go.Transform);
        basket.Transform.LocalPosition = new Vector3(0f, -BalloonRadius * 1.6f, 0f);
        basket.Transform.LocalScale = new Vector3(3f, 2.5f, 3f);
        var b = basket.AddComponent<MeshRenderer>();
        b.Mesh = Primitives.Get(PrimitiveType.Cube);
        b.SharedMaterial = LevelMaterials.Basket;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = BalloonRadius * 1.1f;
        sphere.IsTrigger = true;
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
