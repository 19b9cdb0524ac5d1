/*
 * Plays whole scripts from docs/walks through the game and checks where the player ends up. Walk
 * does the running: it prepares a private data folder, starts HeadlessRunner with command-line
 * options and returns the state dump as JSON. The tests then compare the dump's level, plane, open
 * screens and store entries with the values the script should leave. Checks that are the same for
 * several runs sit in AssertResultsWalk and AssertTutorialFinished. AssertOnly and the last theory
 * just parse the scripts and play nothing.
 */
using System.Text.Json;
using Wingcrash.Cli;
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Planes;
using Wingcrash.Scripting;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Scripting;

/// <summary>The documented walks, run through the game's own headless runner and checked by its state dump.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WalkTests
{
    /// <summary>
    /// Climbs from the folder of the test binaries until it meets the one holding Wingcrash.slnx,
    /// so the result does not depend on the working directory or build configuration. Reaching the
    /// drive root without it throws.
    /// </summary>
    internal static string Walks()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wingcrash.slnx")))
                return Path.Combine(dir.FullName, "docs", "walks");
        throw new DirectoryNotFoundException("repository root not found");
    }

    /// <summary>
    /// Runs one walk and returns its final state. The seed is a settings file copied in as the
    /// player's existing save; null leaves the folder empty, which makes a new player. Extra
    /// arguments such as --offline go at the end of the command line.
    /// </summary>
    private static JsonElement Walk(string name, string? seed, params string[] more)
    {
        var data = Directory.CreateTempSubdirectory("wingcrash-walk-").FullName;
        try
        {
            if (seed is not null)
                File.Copy(Path.Combine(Walks(), seed), Path.Combine(data, "settings.json"));
            var dump = Path.Combine(data, "state.json");
            var options = CommandLineOptions.Parse(["--headless", "--data-dir", data, "--play", Path.Combine(Walks(), name), "--dump-state", dump, .. more]);
            // A non-zero exit code fails here, before the dump is read, so a walk that broke off
            // is not reported as a missing or odd state file.
            Assert.Equal(0, HeadlessRunner.Run(options));
            using var doc = JsonDocument.Parse(File.ReadAllText(dump));
            // The document is disposed on return and its elements become unusable with it; the
            // clone lives on by itself.
            return doc.RootElement.Clone();
        }
        finally
        {
            // Runs after a failed walk as well, so no run leaves its save behind or passes it to
            // another.
            Directory.Delete(data, recursive: true);
        }
    }

    private static float Distance(JsonElement position, System.Numerics.Vector3 to) =>
        System.Numerics.Vector3.Distance(new(position[0].GetSingle(), position[1].GetSingle(), position[2].GetSingle()), to);

    [Fact]
    public void A_new_player_reaches_lesson_one_with_the_first_plane_at_its_start()
    {
        var state = Walk("new-player.play", null);
        Assert.Equal(1, state.GetProperty("activeScene").GetInt32());
        Assert.Equal(0, state.GetProperty("screens").GetArrayLength());
        Assert.Equal("MyLevels/Level1", state.GetProperty("level").GetString());
        var plane = state.GetProperty("plane");
        Assert.Equal(1, plane.GetProperty("number").GetInt32());
        // Half a unit of slack: the plane must still be at the start point of the level, not
        // merely somewhere in it.
        Assert.True(Distance(plane.GetProperty("position"), GameContent.Default.Level(1).Start) < 0.5f);
        var store = state.GetProperty("store");
        Assert.Equal(1, store.GetProperty("currentLevel").GetInt32());
        Assert.Equal(1, store.GetProperty("currentSelectedPlane").GetInt32());
    }

    // Offline every ad step finds nothing to show, and the walk plays the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_returning_player_buys_plane_four_and_flies_level_seven_in_the_desert(bool offline)
    {
        var state = Walk("returning-player.play", "returning-player.settings.json", offline ? ["--offline"] : []);
        Assert.Equal(0, state.GetProperty("screens").GetArrayLength());
        Assert.Equal("MyLevels/Level7", state.GetProperty("level").GetString());
        var plane = state.GetProperty("plane");
        Assert.Equal(4, plane.GetProperty("number").GetInt32());
        Assert.True(Distance(plane.GetProperty("position"), GameContent.Default.Level(7).Start) < 0.5f);
        var store = state.GetProperty("store");
        // The returning player's save starts with 20000, so the purchase must take off exactly the
        // price in PlaneData, once. The expected sum follows the table if the price is changed
        // there.
        Assert.Equal(20000 - PlaneData.Default[4].Price, store.GetProperty("Cash").GetInt32());
        Assert.Equal(2, store.GetProperty("Plane4").GetInt32());
        Assert.Equal(7, store.GetProperty("currentLevel").GetInt32());
        Assert.Equal(["desert"], state.GetProperty("worlds").EnumerateArray().Select(w => w.GetString()));
    }

    [Fact]
    public void The_result_screens_walk_doubles_the_raised_level_reward_by_video_and_ends_on_the_restarted_level()
    {
        AssertResultsWalk(Walk("results.play", "results.settings.json"));
    }

    /// <summary>What the results walk leaves behind, whichever way it was run.</summary>
    internal static void AssertResultsWalk(JsonElement state)
    {
        Assert.Equal(1, state.GetProperty("activeScene").GetInt32());
        Assert.Equal(0, state.GetProperty("screens").GetArrayLength());
        // A time scale back at 1 shows that the restart left no pause or slow motion behind.
        Assert.Equal(1, state.GetProperty("timeScale").GetSingle());
        // After the restart the crashed level 6 is being flown again.
        Assert.Equal("MyLevels/Level6", state.GetProperty("level").GetString());
        var store = state.GetProperty("store");
        // A first win of level 5 pays the entry of the level it raised to, twice for the video; the crash pays nothing.
        Assert.Equal(5000 + (2 * GameContent.Default.Level(6).Reward), store.GetProperty("Cash").GetInt32());
        Assert.Equal(6, store.GetProperty("Level").GetInt32());
        Assert.Equal(6, store.GetProperty("currentLevel").GetInt32());
        Assert.Equal(1, store.GetProperty("NextBtnPressed").GetInt32());
    }

    [Fact]
    public void The_ad_walk_is_paid_for_two_videos_and_flies_the_unlocked_plane()
    {
        var state = Walk("ads.play", "returning-player.settings.json");
        var store = state.GetProperty("store");
        Assert.Equal(20000 + 1000, store.GetProperty("Cash").GetInt32());
        Assert.Equal(2, store.GetProperty("Plane3").GetInt32());
        Assert.Equal(3, store.GetProperty("currentSelectedPlane").GetInt32());
        Assert.Equal("MyLevels/Level9", state.GetProperty("level").GetString());
        Assert.Equal(3, state.GetProperty("plane").GetProperty("number").GetInt32());
        // A null card means that no ad is left open over the flight at the end of the walk.
        Assert.Equal(JsonValueKind.Null, state.GetProperty("ads").GetProperty("card").ValueKind);
    }

    [Fact]
    public void Offline_the_video_buttons_of_the_ad_walk_find_no_video_and_pay_nothing()
    {
        var state = Walk("ads-offline.play", "returning-player.settings.json", "--offline");
        var store = state.GetProperty("store");
        Assert.Equal(20000, store.GetProperty("Cash").GetInt32());
        // The same entry reads 2 after the online walk unlocks the plane. Here it stays at 1, and
        // the cash stays at its starting 20000.
        Assert.Equal(1, store.GetProperty("Plane3").GetInt32());
        Assert.True(state.GetProperty("ads").GetProperty("noVideoPopup").GetBoolean());
        // With nothing unlocked the walk does not get into flight: plane selection is the one
        // screen still open.
        Assert.Equal(["planeSelection"], state.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
    }

    /// <summary>A new player's walk through the lessons ends on the tutorial-complete panel with every lesson passed.</summary>
    internal static void AssertTutorialFinished(JsonElement state)
    {
        // Both the visible panel and the stored flags are checked, since the panel could come up
        // without the progress having been saved, or the other way round.
        var tutorial = state.GetProperty("tutorial");
        Assert.True(tutorial.GetProperty("completePanel").GetBoolean(), "the tutorial-complete panel is not up");
        Assert.Equal("complete", state.GetProperty("outcome").GetString());
        Assert.Equal("MyLevels/Level3", state.GetProperty("level").GetString());
        var store = state.GetProperty("store");
        foreach (var key in new[] { "IsTutorialCompleted", "IsTutorialFirstPartComp", "IsTutorialSecPartComp", "IsTutorialThirdPartComp" })
            Assert.True(store.GetProperty(key).GetInt32() == 2, $"{key} is not 2");
        // The third lesson reached its landing step on the way.
        Assert.Equal(4, tutorial.GetProperty("third").GetInt32());
    }

    [Fact]
    public void The_camera_settings_walk_changes_the_camera_page_from_the_menu_and_from_the_pause_screen()
    {
        var state = Walk("settings-camera.play", "returning-player.settings.json");
        var store = state.GetProperty("store");
        Assert.Equal(2, store.GetProperty("pc.cameraView").GetInt32());
        Assert.Equal(65, store.GetProperty("pc.fov").GetInt32());
        Assert.Equal(0, store.GetProperty("pc.cameraShake").GetInt32());
        Assert.Equal(0, store.GetProperty("pc.impactReplay").GetInt32());
        // Being in level 7 at the end shows that the walk did get into flight, where the pause
        // screen's half of the changes is made.
        Assert.Equal("MyLevels/Level7", state.GetProperty("level").GetString());
    }

    [Fact]
    public void A_new_player_finishes_the_three_lessons_with_the_keyboard()
    {
        // Parsing comes first: a script that uses the wrong device fails at once, without playing
        // the lessons through.
        AssertOnly("tutorial-keyboard.play", PlayStepKind.Press, PlayStepKind.Release, PlayStepKind.Tap);
        AssertTutorialFinished(Walk("tutorial-keyboard.play", null));
    }

    [Fact]
    public void With_the_mouse_alone_a_new_player_finishes_the_three_lessons()
    {
        AssertOnly("tutorial-mouse.play", PlayStepKind.Click, PlayStepKind.Drag, PlayStepKind.Hold);
        AssertTutorialFinished(Walk("tutorial-mouse.play", null));
    }

    /// <summary>A walk that claims one device gives no input through another (menus included).</summary>
    private static void AssertOnly(string walk, params PlayStepKind[] device)
    {
        // Only these kinds are compared with the device's own. Steps outside the list, such as
        // Wait or Dump, may appear in either walk.
        PlayStepKind[] input = [PlayStepKind.Press, PlayStepKind.Release, PlayStepKind.Tap, PlayStepKind.Click, PlayStepKind.Drag, PlayStepKind.Hold];
        var path = Path.Combine(Walks(), walk);
        var other = PlayScriptParser.Parse(File.ReadAllText(path), walk).Steps.Where(s => input.Contains(s.Kind) && !device.Contains(s.Kind));
        Assert.Empty(other.Select(s => $"{walk}:{s.Line} {s.Kind}"));
    }

    [Fact]
    public void A_new_player_who_crashes_in_lesson_one_retries_it_from_its_throttle_step_and_finishes()
    {
        var state = Walk("tutorial-restart.play", null);
        AssertTutorialFinished(state);
        Assert.Equal(3, state.GetProperty("store").GetProperty("TutorialRestartIndex").GetInt32());
    }

    [Fact]
    public void The_settings_walk_changes_every_group_from_the_menu_and_from_the_pause_screen_and_the_store_keeps_it()
    {
        var state = Walk("settings.play", "returning-player.settings.json");
        var store = state.GetProperty("store");
        // One float table serves whole and fractional entries alike. The largest, 13660768, is
        // below 2 to the power of 24 (16777216), so a float holds it exactly and the small
        // tolerance used below still tells it from its neighbours.
        var wanted = new Dictionary<string, float>
        {
            ["Sound"] = 0.8f,
            ["Music"] = 0.9f,
            ["InvertPitch"] = 1f,
            ["pc.stickSensitivity"] = 1.25f,
            ["pc.stickDeadZone"] = 0.1f,
            ["pc.frameRateCap"] = 30f,
            ["pc.vsync"] = 1f,
            ["pc.frameTimeReadout"] = 1f,
            ["pc.pauseOnFocusLoss"] = 1f,
            ["pc.windowMode"] = 0f,
            ["pc.resolution"] = 13660768f,
            ["pc.uiScale"] = 0.9f,
            ["pc.drawDistance"] = 0.8f,
            ["pc.sceneryDetail"] = 1f,
            ["pc.particles"] = 1f,
            ["pc.traffic"] = 1f,
        };
        // A key absent from the store is reported as "missing" along with the wanted value, where
        // GetProperty would throw without saying which setting was at fault.
        Assert.All(wanted, w => Assert.True(store.TryGetProperty(w.Key, out var v) && MathF.Abs(v.GetSingle() - w.Value) < 1e-3f, $"{w.Key}: {(store.TryGetProperty(w.Key, out var got) ? got.ToString() : "missing")}, not {w.Value}"));
        // Still paused in the flight the settings were opened from.
        Assert.Equal(["pause"], state.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
    }

    [Fact]
    public void The_key_bindings_walk_rebinds_from_the_menu_and_the_pause_screen_and_the_new_key_works_in_flight()
    {
        var state = Walk("key-bindings.play", "returning-player.settings.json");
        var store = state.GetProperty("store");
        var bound = new Dictionary<string, string>
        {
            ["pc.bind.turbo.alt"] = "key:T",
            ["pc.bind.brake.alt"] = "key:R",
            ["pc.bind.cameraView.key"] = "key:V",
        };
        // Bindings are stored as text, the device and then the key, so they are compared as
        // strings and not as numbers like the other settings.
        Assert.All(bound, b => Assert.Equal(b.Value, store.GetProperty(b.Key).GetString()));
        Assert.Equal(1, store.GetProperty("pc.mouseFlight").GetInt32());
        // C, no longer bound, left the view alone; V moved it on once.
        Assert.Equal(1, store.GetProperty("pc.cameraView").GetInt32());
        // No screen is open, so the walk ended in flight, where the new camera key was tried.
        Assert.Empty(state.GetProperty("screens").EnumerateArray());
    }

    /// <summary>
    /// Lists the folder itself, so a new walk is covered as soon as its file is added. Only sorted
    /// file names are passed on, which keeps the test names short and the same on every machine.
    /// </summary>
    public static TheoryData<string> AllWalks() => [.. Directory.GetFiles(Walks(), "*.play").Select(f => Path.GetFileName(f)).Order()];

    [Theory]
    [MemberData(nameof(AllWalks))]
    public void Every_documented_walk_parses(string walk)
    {
        var path = Path.Combine(Walks(), walk);
        // A file holding nothing but comments and blank lines parses without error, so the step
        // count is checked too.
        Assert.NotEmpty(Wingcrash.Scripting.PlayScriptParser.Parse(File.ReadAllText(path), walk).Steps);
    }
}
