/*
 * Checks that the bundled levels, layouts, tutorial and game settings load, and that a damaged
 * file is refused with a useful message. The damage is done by text replacement: GameContent.Load
 * receives a reader that alters one file on its way in and passes the others through. Since the
 * edits work on raw text, the rows depend on the exact spelling and spacing of the bundled files.
 */
using Wingcrash.Game.Content;

namespace Wingcrash.Game.Tests.Content;

public sealed class GameContentTests
{
    /// <summary>
    /// Reads a content file straight from the resources embedded in the game's assembly. A name
    /// that is not embedded gives a null stream, and the StreamReader constructor then throws.
    /// </summary>
    private static string Bundled(string file)
    {
        using var stream = typeof(GameContent).Assembly.GetManifestResourceStream("content/" + file)!;
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void The_bundled_content_loads_with_every_level()
    {
        var content = GameContent.Default;
        Assert.Equal(13, content.Levels.Length);
        Assert.Equal(7, content.Game.CanvasNames.Length);
        // Levels are looked up by number; these two stand for the two kinds of start, level 4 in
        // the air and level 1 on the ground.
        Assert.True(content.Level(4).InAir);
        Assert.False(content.Level(1).InAir);
    }

    // A broken file stops the load with a message that names the file and the entry.
    [Theory]
    [InlineData("game.json", "\"maxWaitTime\": 2.5", "\"maxWaitTime\": \"soon\"", "game.json: maxWaitTime: expected a number")]
    [InlineData("game.json", "\"freeFlyObjective\"", "\"freeFlyObjectiv\"", "game.json: freeFlyObjective: is missing")]
    [InlineData("levels.json", "\"reward\": 500", "\"reward\": -5", "levels.json: levels[3].reward: must be above 0")]
    [InlineData("levels.json", "\"world\": \"desert\", \"start\": [0, 130, -1500]", "\"world\": \"moon\", \"start\": [0, 130, -1500]", "levels.json: levels[6].world: expected \"city\" or \"desert\", not \"moon\"")]
    [InlineData("levels.json", "\"start\": [0, 1.6, -400], \"inAir\": false, \"reward\": 100", "\"start\": [0, 1.6], \"inAir\": false, \"reward\": 100", "levels.json: levels[0].start: expected [x, y, z]")]
    [InlineData("levels.json", "\"start\": [0, 120, -1400]", "\"start\": [0, 120, -1e30]", "levels.json: levels[3].start: must lie within 10000 m of the world's centre and 0 to 5000 m up")]
    [InlineData("levels.json", "\"start\": [0, 120, -1400]", "\"start\": [0, -50, -1400]", "levels.json: levels[3].start: must lie within")]
    [InlineData("tutorial.json", "\"Runway ahead!", "3, \"Runway ahead!", "tutorial.json: thirdPart[1]: expected a text")]
    [InlineData("tutorial.json", "\"firstPart\": [", "\"firstPart\": {", "tutorial.json: not valid JSON")]
    [InlineData("layouts.json", "\"kind\": \"hurdle\", \"at\": \"roadblock\"", "\"kind\": \"wall\", \"at\": \"roadblock\"", "layouts.json: levels[4].target.kind: expected building, bridge, hurdle, goalZone or finishZone, not \"wall\"")]
    [InlineData("layouts.json", "\"trigger\": \"NotUpdate\"", "\"trigger\": \"NotUpdated\"", "layouts.json: levels[0].rings[0].trigger: expected one of NotUpdate, TutorialPoint")]
    [InlineData("layouts.json", "\"size\": [24, 34, 24]", "\"size\": [24, 0, 24]", "layouts.json: levels[9].target.size: every side must be above 0")]
    [InlineData("layouts.json", "\"at\": \"radar\"", "\"at\": 12", "layouts.json: levels[9].target.at: expected [x, y, z], an anchor name")]
    [InlineData("layouts.json", "\"travel\": [-60, 0, 0]", "\"travel\": [0, 0, 0]", "layouts.json: levels[10].movers[0].travel: must move somewhere")]
    [InlineData("layouts.json", "\"points\": [ [824, 8.05, 1445], [976, 8.05, 1445], [976, 8.05, 1455], [824, 8.05, 1455] ]", "\"points\": [ [824, 8.05, 1445] ]", "layouts.json: levels[5].traffic[0].points: needs at least 2 points")]
    public void A_broken_content_file_names_the_file_and_the_entry(string file, string find, string replace, string message)
    {
        // Passed to Load as its file reader. It is called with each name Load asks for, and only
        // the file named by the row is changed.
        string Read(string name)
        {
            var text = Bundled(name);
            if (name != file)
                return text;
            // Makes a stale row fail with a clear cause. If the bundled text no longer held the
            // snippet, Replace would return it unchanged and the content would load without the
            // expected exception.
            Assert.Contains(find, text);
            // Replace changes each occurrence, so a snippet must be long enough to hit the entry
            // named in the message. That is why the desert row carries its start position along
            // with the world's name.
            return text.Replace(find, replace, StringComparison.Ordinal);
        }
        var e = Assert.Throws<ContentException>(() => GameContent.Load(Read));
        // Only the beginning is compared, which lets a row stop early, as the one ending in "must
        // lie within" does.
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }
}
