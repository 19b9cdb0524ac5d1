namespace Wingcrash.Platform.Location;

/// <summary>
/// A desktop has no position sensor: the service runs only when a fixed position was configured,
/// and reports failed otherwise.
/// </summary>
public sealed class DesktopLocationService(bool positionConfigured) : ILocationService
{
    public LocationStatus Status { get; private set; } = LocationStatus.Stopped;

    public void Start() => Status = positionConfigured ? LocationStatus.Running : LocationStatus.Failed;

    public void Stop() => Status = LocationStatus.Stopped;
}
