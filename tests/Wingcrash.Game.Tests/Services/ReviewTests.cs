/*
 * Checks when the game asks for a review, by which limits the desktop store shows its rating card,
 * and how that card behaves over the running scene. The first tests count calls on a recording
 * API, the limits test drives the store with a movable clock and a scripted prompt, and the rest
 * use the real card. Those last tests build the GameFixture themselves, because the store and
 * prompt need its settings and world, and they add the services before opening the scene.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Game.Tutorial;
using Wingcrash.Platform.Links;
using Wingcrash.Platform.Review;
using static Wingcrash.Game.Tests.Services.ServiceGame;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Services;

public sealed class ReviewTests
{
    /// <summary>
    /// The last value is the number of asks expected. Levels 3, 5, 7, 9 and 11 ask once; the even
    /// levels and 13 do not. Mode 2 follows the same list, as the rows for 9 and 13 show.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 1, 0)]
    [InlineData(5, 1, 1)]
    [InlineData(6, 1, 0)]
    [InlineData(7, 1, 1)]
    [InlineData(8, 1, 0)]
    [InlineData(9, 1, 1)]
    [InlineData(10, 1, 0)]
    [InlineData(11, 1, 1)]
    [InlineData(12, 1, 0)]
    [InlineData(13, 1, 0)]
    [InlineData(13, 2, 0)]
    [InlineData(9, 2, 1)]
    public void A_review_is_asked_when_a_level_or_free_fly_starts_at_the_listed_levels_only(int currentLevel, int mode, int requests)
    {
        var review = new RecordingReviewApi();
        // With startLevel the fixture goes straight into the flight instead of the main menu.
        var game = Open(out _, review: review, currentLevel: currentLevel, startLevel: true, mode: mode);
        game.Seconds(1f);
        // One ask makes one manager, one request and one launch, so the three counts must agree.
        Assert.Equal((requests, requests, requests), (review.Managers, review.Requests, review.Launches));
    }

    [Fact]
    public void Playing_level_5_three_times_asks_three_times_and_a_failed_request_only_logs()
    {
        var review = new RecordingReviewApi();
        // Open uses level 5 by default, which is on the list. This is the first play, and the two
        // loads below make three.
        var game = Open(out _, review: review, startLevel: true);
        for (var i = 0; i < 2; i++)
        {
            game.World.Scenes.LoadImmediately(1);
            game.Seconds(0.5f);
        }
        Assert.Equal((3, 3), (review.Requests, review.Launches));

        // From here requests fail. The fourth is still counted, but without review info nothing is
        // launched, so launches stay at 3.
        review.FailWith = "store unreachable";
        using var log = Log.Capture();
        game.World.Scenes.LoadImmediately(1);
        game.Seconds(0.5f);
        Assert.Equal((4, 3), (review.Requests, review.Launches));
        Assert.Contains(Log.ErrorPrefix + "Error", log.Lines);
        Assert.Contains("Review Manager", log.Lines);
    }

    // Each step: days since the first, version, the answer the player would give; whether the card shows.
    public static TheoryData<string, (int Day, string Version, int Stars, bool Shows)[]> StoreRules() => new()
    {
        { "once per version, three times a year", [(0, "1", 0, true), (10, "1", 0, false), (20, "2", 0, true), (30, "3", 0, true), (40, "4", 0, false), (366, "4", 0, true)] },
        { "never after stars", [(0, "1", 4, true), (400, "2", 0, false), (800, "3", 0, false)] },
        { "not now asks again next version", [(0, "1", 0, true), (1, "2", 2, true), (2, "3", 0, false)] },
    };

    /// <summary>
    /// In the first rule, day 10 is silent because version 1 was already shown, and day 40 because
    /// three cards have appeared within the year. On day 366 the first is more than a year old, so
    /// version 4 gets its card. In the third rule, 0 stars lets version 2 ask on day 1, and the 2
    /// stars given then silence version 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoreRules))]
    public async Task The_desktop_store_shows_its_card_by_a_stores_limits(string rule, (int Day, string Version, int Stars, bool Shows)[] steps)
    {
        // The settings, clock and prompt outlive the steps, while the review store is built anew
        // in each one, like a restart of the game in that version. What it remembers must
        // therefore come from the settings.
        var store = new MemorySettingsStore();
        var clock = new FixedClock(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero));
        var start = clock.Now;
        var prompt = new AnswerPrompt();
        foreach (var (day, version, stars, shows) in steps)
        {
            // Days count from the first step, not from the one before.
            clock.Now = start.AddDays(day);
            prompt.Next = new RatingAnswer(stars);
            // The count is noted first because the flow completes whether or not the card is
            // shown; only a rise in this number tells the two apart.
            var asked = prompt.Asked;
            var api = new DesktopReviewStore(store, version, clock, prompt);
            var manager = api.CreateManager();
            var flow = await manager.RequestReviewFlowAsync();
            await manager.LaunchReviewFlowAsync(flow.Info!);
            Assert.True(shows == (prompt.Asked > asked), $"{rule}: day {day}, version {version}");
        }
    }

    [Fact]
    public void The_rating_card_shows_over_the_level_keeps_the_stars_and_opens_the_page_only_when_asked()
    {
        var links = new RecordingLinkOpener();
        // Current level 5 is on the review list, so opening the scene is enough to bring up the
        // card.
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5));
        var api = new DesktopReviewStore(game.Store, "1.0", TimeProvider.System, new SceneRatingPrompt(game.World));
        // The services must be in the world before the scene opens, since the ask comes as the
        // level starts.
        game.World.AddSystem(new PlatformServices { Review = api, Links = links });
        game.OpenGameScene();
        game.Seconds(0.5f);

        var card = game.World.FindObjectOfType<RatingCard>()!;
        Assert.True(card.IsShown);
        Assert.Equal("Click a star to rate your flights.", card.message!.Text);
        Assert.Empty(links.Opened);
        // Opening the page neither rates nor ends the card: the star is clicked afterwards and
        // still counts.
        Click(game, "WriteReviewButton");
        Assert.Equal(["https://wingcrash.example/review"], links.Opened);
        Click(game, "Star4");
        game.Seconds(1f);
        Assert.False(card.IsShown);
        Assert.Equal(4, game.Key(DesktopReviewStore.StarsKey));

        // The same version never asks again, even at the next listed level.
        game.World.Scenes.LoadImmediately(1);
        game.Seconds(0.5f);
        // The card is looked up again because the scene has been loaded anew since the first
        // lookup.
        Assert.False(game.World.FindObjectOfType<RatingCard>()!.IsShown);
    }

    [Fact]
    public void A_keyboard_player_is_told_the_keys_and_rates_with_the_arrows_and_enter()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5));
        var api = new DesktopReviewStore(game.Store, "1.0", TimeProvider.System, new SceneRatingPrompt(game.World));
        game.World.AddSystem(new PlatformServices { Review = api, Links = new RecordingLinkOpener() });
        // The key press makes the keyboard the latest input before the card appears, and the card
        // words its message to suit.
        game.Host.TapKey(Key.LeftShift);
        game.OpenGameScene();
        game.Seconds(0.5f);

        var card = game.World.FindObjectOfType<RatingCard>()!;
        Assert.True(card.IsShown);
        Assert.Equal("Pick a star with the arrows and Enter.", card.message!.Text);
        // Three steps right from nothing focused lands on the third star.
        for (var i = 0; i < 3; i++)
            game.Host.TapKey(Key.Right);
        game.Host.TapKey(Key.Enter);
        game.Seconds(1f);
        Assert.False(card.IsShown);
        Assert.Equal(3, game.Key(DesktopReviewStore.StarsKey));
    }

    // The store asks as the third lesson starts; its card stays away from the lesson's briefing, hints and
    // tutorial-complete panel, and comes up over the lesson's result.
    [Fact]
    public void Asked_at_the_third_lesson_the_rating_card_waits_for_the_lessons_result_screen()
    {
        // The tutorial flags are set after the returning player's values so that they win. Two
        // parts are done and the third is not, which makes level 3, a level on the review list,
        // start as a lesson.
        var game = new GameFixture(seed: s =>
        {
            GameFixture.Returning(level: 3, currentLevel: 3)(s);
            s.SetInt(K.IsTutorialCompleted, StoreCodes.Tutorial.Done);
            s.SetInt(K.IsTutorialFirstPartComp, StoreCodes.Tutorial.Done);
            s.SetInt(K.IsTutorialSecPartComp, StoreCodes.Tutorial.Done);
            s.SetInt(K.IsTutorialThirdPartComp, StoreCodes.Tutorial.NotDone);
        });
        var api = new DesktopReviewStore(game.Store, "1.0", TimeProvider.System, new SceneRatingPrompt(game.World));
        game.World.AddSystem(new PlatformServices { Review = api, Links = new RecordingLinkOpener() });
        game.OpenGameScene();
        // In the tests above the card is up after this same half second, so its absence here means
        // it is waiting and not merely late.
        game.Seconds(0.5f);
        var card = game.World.FindObjectOfType<RatingCard>()!;
        Assert.False(card.IsShown, "over the briefing");

        game.DismissBriefing();
        game.Seconds(6f);
        // Finding the hand first proves the hint is really on screen, without which the next check
        // would say nothing about it.
        Assert.NotNull(game.World.Find("StickDownHand"));
        Assert.False(card.IsShown, "over the stick hint");

        // Ending the lesson through the manager, with its check flag set first, avoids having to
        // fly it.
        var gm = GameManager.Instance!;
        gm.levelCompleteCheck = true;
        gm.LevelComplete();
        game.Seconds(0.5f);
        Assert.True(TutorialManager.Instance!.tutorialCompleteCanvas!.ActiveSelf);
        Assert.False(card.IsShown, "over the tutorial-complete panel");

        Click(game, "ContinueButton");
        game.Host.Frames(3);
        // The result screen must be there as well, so the card is known to have come up over it
        // and not before it.
        Assert.True(UiManager.Instance!.levelCompleteCanvas.IsAliveObject());
        Assert.True(card.IsShown);
    }

    /// <summary>
    /// Clicks the centre of the named object, converted to window coordinates with the screen
    /// height. If no object has the name, the null-forgiving operators let it fail with a null
    /// reference, so a renamed button breaks the test here.
    /// </summary>
    private static void Click(GameFixture game, string name)
    {
        var target = game.World.Find(name)!.GetComponent<RectTransform>()!;
        game.Host.Click(target.WindowCenter(game.World.Device.ScreenHeight));
    }

    /// <summary>
    /// Answers at once with whatever Next holds and counts the calls, so Next must be set before
    /// the flow is launched.
    /// </summary>
    private sealed class AnswerPrompt : IRatingPrompt
    {
        public RatingAnswer Next { get; set; }

        public int Asked { get; private set; }

        public Task<RatingAnswer> AskAsync()
        {
            Asked++;
            return Task.FromResult(Next);
        }
    }
}
