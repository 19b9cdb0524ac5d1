/*
 * Tests the plane catalogue: the prices, unlock rules and tuning limits of the bundled file, and
 * the refusal of damaged ones. The failure tests hand PlaneData.Load a reader that returns edited
 * or malformed text, and compare the start of the ContentException's message.
 */
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Planes;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Content;

public sealed class PlaneDataTests
{
    [Fact]
    public void The_bundled_planes_match_the_shop_rules_and_stay_flyable()
    {
        var planes = PlaneData.Default.Planes;

        Assert.Equal(6, planes.Count);
        Assert.True(planes[0].IsFree);
        // The indexer takes the plane's number, counted from 1, while the Planes list and the
        // paths in messages count from 0. Plane 5, for example, is planes[4].
        Assert.Equal((3000, 5), (PlaneData.Default[4].Price, PlaneData.Default[4].UnlockLevel));
        Assert.Equal((8000, 8), (PlaneData.Default[6].Price, PlaneData.Default[6].UnlockLevel));
        Assert.Equal([2, 3, 5], planes.Where(p => p.ByVideo).Select(p => p.Number));
        Assert.Equal(6, planes.Select(p => p.Name).Distinct().Count());
        Assert.All(planes, p =>
        {
            Assert.InRange(p.Tuning.MaxSpeed, 140f, 190f);
            Assert.InRange(p.Tuning.PitchSpeed, 60f, 110f);
            Assert.InRange(p.Tuning.RollSpeed, 120f, 260f);
            // Every plane must be able to leave the runway: it flies below the take-off speed of 70.
            Assert.True(p.Tuning.MinSpeedRequiredToFly < 70f);
        });
        // There are six planes, so 7 is the first number past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => PlaneData.Default[7]);
    }

    /// <summary>
    /// Each row gives a path, the new value as raw JSON and the start of the expected message. Null
    /// removes the entry: without planes[5] only five planes are left, hence "has 5". Several rows
    /// break a rule between fields, such as a turbo speed of 100 under that plane's top speed of
    /// 190.
    /// </summary>
    public static TheoryData<string, string?, string> BrokenFiles => new()
    {
        { "planes[2].name", null, "planes.json: planes[2].name: is missing" },
        { "planes[3].tuning.pitchSpeed", "\"fast\"", "planes.json: planes[3].tuning.pitchSpeed: expected a number" },
        { "planes[1].ratings.handling", "1.5", "planes.json: planes[1].ratings.handling: must be between 0 and 1, not 1.5" },
        { "planes[4].price", "500", "planes.json: planes[4].price: must be 0 for a plane unlocked by video" },
        { "planes[5].tuning.turboSpeed", "100", "planes.json: planes[5].tuning.turboSpeed: must be at least MAXSPEED (190)" },
        { "planes[3].unlockLevel", "0", "planes.json: planes[3].unlockLevel: a plane for sale needs the level it goes on sale at" },
        { "planes[0].byVideo", "true", "planes.json: planes[0]: the first plane must be free" },
        { "planes[2].colour", "\"orange\"", "planes.json: planes[2].colour: expected a colour" },
        { "planes[5]", null, "planes.json: planes: needs exactly 6 entries, has 5" },
        { "planes[1].tuning.minSpeedRequiredToFly", "80", "planes.json: planes[1].tuning.minSpeedRequiredToFly: must be between 1 and 60" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_entry_is_named_with_its_file(string path, string? value, string message)
    {
        var json = JsonEdit.Edit(GameContent.ReadBundled(PlaneData.FileName), path, value);

        // The reader ignores the requested name and returns the edited text for whatever is asked.
        var e = Assert.Throws<ContentException>(() => PlaneData.Load(_ => json));

        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_is_not_json_is_named()
    {
        // The brackets close in the wrong order, so parsing fails before there is an entry to name
        // and the message gives only the file.
        var e = Assert.Throws<ContentException>(() => PlaneData.Load(_ => "{ \"planes\": [ { ]"));

        Assert.StartsWith("planes.json: not valid JSON", e.Message, StringComparison.Ordinal);
    }
}
