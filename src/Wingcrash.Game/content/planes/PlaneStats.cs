/*
 * Holds one plane's entry from planes.json, turned into a record only after the rules that tie
 * price, video and level together have passed.
 */
namespace Wingcrash.Game.Content.Planes;

/// <summary>Scene data of one plane: what the shop shows and what the flight model flies.</summary>
public sealed record PlaneStats(
    int Number,
    string Name,
    string Class,
    int Price,
    int UnlockLevel,
    bool ByVideo,
    uint Colour,
    PlaneRatings Ratings,
    PlaneTuning Tuning)
{
    /// <summary>Flyable from the start: neither bought nor unlocked by a video.</summary>
    public bool IsFree => Price == 0 && !ByVideo;

    /// <summary>
    /// The number comes from the entry's place in the list, not from the file, so reordering
    /// planes.json renumbers the planes.
    /// </summary>
    internal static PlaneStats Read(DataNode n, int number)
    {
        var price = n["price"].Int();
        var byVideo = n["byVideo"].Bool();
        var unlockLevel = n["unlockLevel"].Int();
        if (price < 0)
            throw n["price"].Fail("must not be negative");
        if (byVideo && price > 0)
            throw n["price"].Fail("must be 0 for a plane unlocked by video");
        if (unlockLevel < 0 || unlockLevel > GameContent.LevelCount)
            throw n["unlockLevel"].Fail($"must be between 0 and {GameContent.LevelCount}");
        // A price of 500 with level 0 is refused, while price 0 with level 0 passes, as a free or
        // video plane needs no level.
        if (price > 0 && unlockLevel == 0)
            throw n["unlockLevel"].Fail("a plane for sale needs the level it goes on sale at");
        return new PlaneStats(
            number,
            n["name"].String(),
            n["class"].String(),
            price,
            unlockLevel,
            byVideo,
            n["colour"].Colour(),
            PlaneRatings.Read(n["ratings"]),
            PlaneTuning.Read(n["tuning"]));
    }
}
