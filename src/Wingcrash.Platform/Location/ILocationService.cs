namespace Wingcrash.Platform.Location;

/// <summary>The device's position service, polled by the game once a second while it starts up.</summary>
public interface ILocationService
{
    LocationStatus Status { get; }

    void Start();

    void Stop();
}
