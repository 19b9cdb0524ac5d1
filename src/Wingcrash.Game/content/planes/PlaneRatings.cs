/*
 * Reads the four ratings through PlaneData.Bounded, so a value outside 0 to 1 stops the load with
 * a message naming its entry.
 */
namespace Wingcrash.Game.Content.Planes;

/// <summary>The 0..1 bars shown on the plane selection screen.</summary>
public sealed record PlaneRatings(float MaxSpeed, float Durability, float Handling, float Breaking)
{
    internal static PlaneRatings Read(DataNode n) => new(
        PlaneData.Bounded(n["maxSpeed"], 0f, 1f),
        PlaneData.Bounded(n["durability"], 0f, 1f),
        PlaneData.Bounded(n["handling"], 0f, 1f),
        PlaneData.Bounded(n["breaking"], 0f, 1f));
}
