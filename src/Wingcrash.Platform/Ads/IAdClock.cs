namespace Wingcrash.Platform.Ads;

/// <summary>The clock the local network counts its delays on, in seconds; readable from any thread.</summary>
public interface IAdClock
{
    double Seconds { get; }
}
