namespace Wingcrash.Game.Content.Worlds;

/// <summary>The layers the level data relies on: the plane's sensors decide crash, touchdown and course correction by them.</summary>
public static class SceneLayers
{
    public const int Player = 6;

    /// <summary>Flyable ground away from the runway: grass, sand, water, quays.</summary>
    public const int Terrain = 7;

    /// <summary>Anything that crashes the plane: buildings, bridges, hills, trees.</summary>
    public const int Obstacle = 8;

    /// <summary>
    /// Computer-flown planes. Tagged "env", so hitting one crashes the player, but kept off the obstacle
    /// layer so their own look-ahead for buildings does not see themselves.
    /// </summary>
    public const int Traffic = 9;

    /// <summary>Runways (ground too, kept apart so touchdowns on them can be told from field landings).</summary>
    public const int Runway = 11;

    /// <summary>The walls around the map that send the plane back to the deflect point.</summary>
    public const int CourseZone = 15;
}
