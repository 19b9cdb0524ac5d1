using System.Numerics;
using Wingcrash.Game.Content.Traffic;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Worlds;

public static partial class DesertWorld
{
    private const float PipelineRoadZ = -1140f;

    /// <summary>Trucks on the pipeline service road and the air-base road, a patrol plane round the base, the tower's radar turning.</summary>
    private static void BuildTraffic(WorldBuilder b)
    {
        var t = b.Group("Traffic");
        // The service road runs beside the pipeline, on its south side.
        b.Strip("Tracks", "PipelineRoad", new Vector3(-2800f, G + 0.05f, PipelineRoadZ), new Vector3(2800f, G + 0.05f, PipelineRoadZ), 16f, WorldPalette.Road, 30f, 0.1f);
        var all = new List<PathFollower>();
        VehicleKind[] trucks = [VehicleKind.Truck, VehicleKind.Truck, VehicleKind.Car];
        all.AddRange(TrafficRoutes.Loop(t, "PipelineTrucks", TrafficRoutes.Lanes(new Vector2(-2600f, PipelineRoadZ), new Vector2(2600f, PipelineRoadZ), 4f, G + 0.1f), 10, trucks, 17f));
        all.AddRange(TrafficRoutes.Loop(t, "BaseRoadTraffic", TrafficRoutes.Lanes(new Vector2(300f, 280f), new Vector2(300f, 1480f), 4f, 0.05f), 4, trucks, 14f));
        all.AddRange(TrafficRoutes.Loop(t, "PatrolPlane", TrafficRoutes.Circle(new Vector3(0f, 360f, 0f), 1200f, 12), 1, [VehicleKind.Plane], 50f, maxBank: 30f));
        TrafficPrefabs.StartTogether(t, "TrafficStarter", [.. all]);
        TrafficRoutes.Turning(t, new Vector3(250f, G + 47f, 300f));
    }
}
