namespace Wingcrash.Game.Content.Planes;

/// <summary>
/// Flight-model numbers of one plane, named after the fields they set: <c>MAXSPEED</c>, <c>accelerationSpeed</c>,
/// <c>deaccelerationSpeed</c>, <c>declarationSpeed2</c> (braking), <c>pitchSpeed</c>, <c>rollSpeed</c>, <c>yawSpeed</c>,
/// <c>rollTiltSpeed</c>, <c>turboSpeed</c>, <c>minSpeedRequiredToFly</c>.
/// </summary>
public sealed record PlaneTuning(
    float MaxSpeed,
    float AccelerationSpeed,
    float DeaccelerationSpeed,
    float DeclarationSpeed2,
    float PitchSpeed,
    float RollSpeed,
    float YawSpeed,
    float RollTiltSpeed,
    float TurboSpeed,
    float MinSpeedRequiredToFly)
{
    internal static PlaneTuning Read(DataNode n)
    {
        var maxSpeed = PlaneData.Bounded(n["MAXSPEED"], 60f, 300f);
        var turbo = PlaneData.Bounded(n["turboSpeed"], 60f, 400f);
        if (turbo < maxSpeed)
            throw n["turboSpeed"].Fail($"must be at least MAXSPEED ({maxSpeed})");
        return new(
            maxSpeed,
            PlaneData.Bounded(n["accelerationSpeed"], 0.5f, 100f),
            PlaneData.Bounded(n["deaccelerationSpeed"], 0.5f, 100f),
            PlaneData.Bounded(n["declarationSpeed2"], 0.5f, 100f),
            PlaneData.Bounded(n["pitchSpeed"], 10f, 360f),
            PlaneData.Bounded(n["rollSpeed"], 10f, 720f),
            PlaneData.Bounded(n["yawSpeed"], 0f, 180f),
            PlaneData.Bounded(n["rollTiltSpeed"], 0f, 180f),
            turbo,
            // Below the take-off speed (70), or the plane could never leave the runway.
            PlaneData.Bounded(n["minSpeedRequiredToFly"], 1f, 60f));
    }
}
