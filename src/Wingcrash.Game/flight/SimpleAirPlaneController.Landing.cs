namespace Wingcrash.Game.Flight;

public sealed partial class SimpleAirPlaneController
{
    /// <summary>The last touchdown on a runway that was not a crash; null before any.</summary>
    public LandingGrade? lastTouchdown;

    /// <summary>The touchdown of the landing that completed the level (a landing level's grade); null otherwise.</summary>
    public LandingGrade? landedWith;
}
