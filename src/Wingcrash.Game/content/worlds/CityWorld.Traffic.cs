using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Traffic;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Worlds;

public static partial class CityWorld
{
    private const float RoadTop = 0.05f;

    /// <summary>
    /// Cars and buses on the avenue, the street to the river, the airport highway and the southern ring
    /// road over the south bridge; boats on the river and in the harbour; a plane taxiing and two circling
    /// the airport; the river and the sea flowing.
    /// </summary>
    private static void BuildTraffic(WorldBuilder b, GameObject river, GameObject sea)
    {
        var t = b.Group("Traffic");
        var all = new List<PathFollower>();
        VehicleKind[] street = [VehicleKind.Car, VehicleKind.Car, VehicleKind.Bus, VehicleKind.Car, VehicleKind.Car];
        // Each road carries a loop: out on the right-hand lane, back on the other, turning at the ends.
        all.AddRange(TrafficRoutes.Loop(t, "AvenueTraffic", TrafficRoutes.Lanes(new Vector2(0f, 830f), new Vector2(0f, 1660f), 5f, RoadTop), 12, street, 14f));
        all.AddRange(TrafficRoutes.Loop(t, "RiverStreetTraffic", TrafficRoutes.Lanes(new Vector2(-760f, 1450f), new Vector2(820f, 1450f), 5f, RoadTop), 10, street, 15f));
        all.AddRange(TrafficRoutes.Loop(t, "HighwayTraffic", TrafficRoutes.Lanes(new Vector2(-450f, -580f), new Vector2(-450f, 780f), 5f, RoadTop), 8, street, 18f));
        all.AddRange(TrafficRoutes.Loop(t, "RingRoadTraffic", TrafficRoutes.Lanes(new Vector2(-2400f, -600f), new Vector2(2600f, -600f), 5f, RoadTop), 16, street, 20f));
        // River boats stay between the south bridge and the level-6 crossing, clear of both decks.
        all.AddRange(TrafficRoutes.Loop(t, "RiverBoats", TrafficRoutes.Lanes(new Vector2(900f, -480f), new Vector2(900f, 1330f), 18f, WaterTop - 0.5f), 5, [VehicleKind.Boat], 8f));
        all.AddRange(TrafficRoutes.Loop(t, "HarbourBoats", TrafficRoutes.Box(-900f, 2950f, 900f, 3450f, WaterTop - 0.5f), 5, [VehicleKind.Boat], 10f));
        all.AddRange(TrafficRoutes.Loop(t, "TaxiingPlanes", TrafficRoutes.Lanes(new Vector2(-75f, -400f), new Vector2(-75f, 400f), 5f, 1f), 2, [VehicleKind.Plane], 7f));
        all.AddRange(TrafficRoutes.Loop(t, "CirclingPlanes", TrafficRoutes.Circle(new Vector3(0f, 320f, 0f), 1000f, 12), 2, [VehicleKind.Plane], 45f, maxBank: 30f));
        TrafficPrefabs.StartTogether(t, "TrafficStarter", [.. all]);
        TrafficRoutes.Flow(river, 0f, 0.12f);
        TrafficRoutes.Flow(sea, 0.02f, 0.03f);
        TrafficRoutes.Turning(t, new Vector3(-300f, G + 47f, 230f));
    }
}
