namespace Wingcrash.Platform.Location;

/// <summary>A stand-in for tests: stays initializing for a number of status reads after Start, then settles on a chosen status.</summary>
public sealed class ScriptedLocationService(LocationStatus settlesOn = LocationStatus.Failed, int initializingReads = 0) : ILocationService
{
    private int readsLeft;
    private bool started;

    public int Starts { get; private set; }

    public int Stops { get; private set; }

    public LocationStatus Status
    {
        get
        {
            if (!started)
                return LocationStatus.Stopped;
            if (readsLeft <= 0)
                return settlesOn;
            readsLeft--;
            return LocationStatus.Initializing;
        }
    }

    public void Start()
    {
        Starts++;
        started = true;
        readsLeft = initializingReads;
    }

    public void Stop()
    {
        Stops++;
        started = false;
    }
}
