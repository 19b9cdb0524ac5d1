/*
 * Drives the rewarded buttons through a scripted ad SDK and reads the outcome from the saved cash,
 * level and plane values. A test builds an AdGame, presses a button with Press or Click, then
 * decides the video's fate with Watch or with Earn, Close and Fill on the fake rewarded ads. Game
 * time has to run between these steps, because notices from the SDK can still be on their way
 * after a video closes. Expected values are relative to the cash read before the press, while
 * levels are compared with the fixture's own number.
 */
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Screens;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Ads;

/// <summary>Every rewarded button of the game, and the cases where a reward could be paid twice, lost or misdelivered.</summary>
public sealed class RewardRoutingTests
{
    public static TheoryData<string, bool> Buttons()
    {
        // Pairs the seven buttons with a watched and a closed video, which makes 14 cases. The
        // names must match the cases in Press, where an unknown name falls through to the
        // skip-level request.
        var data = new TheoryData<string, bool>();
        foreach (var b in new[] { "menu cash", "hangar unlock", "level unlock", "flight cash", "hangar cash", "double reward", "skip level" })
        {
            data.Add(b, true);
            data.Add(b, false);
        }
        return data;
    }

    /// <summary>Presses the button as a player does (or makes the screen's request where the screen is not built yet).</summary>
    internal static void Press(AdGame ads, string button)
    {
        var ui = UiManager.Instance!;
        switch (button)
        {
            case "menu cash":
                ads.Game.Click("WatchAdButton");
                break;
            case "hangar unlock":
                // Plane 3 has to be selected before the press, since the reward is read from
                // K.Planes[2], the entry of the third plane.
                ads.Game.Open(2);
                ads.Game.Click("Plane3Thumb");
                ads.Game.Click("WatchAdButton");
                ads.Game.Seconds(0.3f);
                break;
            case "level unlock":
                ads.Game.Open(1);
                ads.Game.Click("UnlockButton");
                break;
            case "flight cash":
                ui.ShowWatchAdPopupForGameplay(true);
                ads.Game.Click("WatchButton");
                break;
            case "hangar cash":
                ui.ShowWatchAdPopupForPlaneSelection(true);
                ads.Game.Click("WatchButton");
                break;
            case "double reward":
                // Handlers add up on onRewardGiven, so the old ones are cleared first. Otherwise a
                // handler left by an earlier request could be paid by this video too.
                ads.Ads.RemoveAllRewardFuncs();
                ads.Ads.onRewardGiven += GameManager.RunTripleRewardFunc;
                ads.Ads.ShowRewardedAd();
                break;
            default:
                ads.Ads.RemoveAllRewardFuncs();
                ads.Ads.onRewardGiven += ads.Ads.ShowNextLvlByWatchingAd;
                ads.Ads.ShowRewardedAd();
                break;
        }
    }

    /// <summary>How many times the button's reward has been paid, read from what it changes.</summary>
    private static int Paid(AdGame ads, string button, int cash0, int triples) => button switch
    {
        "menu cash" or "flight cash" or "hangar cash" => (ads.Game.Key(K.Cash) - cash0) / GameManager.CashAdReward,
        "hangar unlock" => ads.Game.Key(K.Planes[2]) == 2 ? 1 : 0,
        "level unlock" or "skip level" => ads.Game.Key(K.Level) - 4,
        _ => triples,
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_rewarded_button_pays_once_for_a_watched_video_and_nothing_for_a_closed_one(string button, bool watched)
    {
        // Level 4: the unlock button of level 5 is on screen without scrolling.
        var ads = new AdGame(Support.GameFixture.Returning(4, 4, showMainMenu: 1)).Ready();
        // The double reward is counted through an event instead of a saved value. The event is
        // reached through the type and outlives this test, so the finally block has to unsubscribe
        // or later tests would go on calling this counter.
        var triples = 0;
        void Count() => triples++;
        GameManager.onRewardTriple += Count;
        try
        {
            // The baseline lets Paid turn a difference into a count: cash higher by one
            // CashAdReward gives 1, and level 5 less the starting 4 gives 1 as well.
            var cash0 = ads.Game.Key(K.Cash);
            Press(ads, button);
            ads.Watch(watched);
            ads.Game.Seconds(3f);
            Assert.Equal(watched ? 1 : 0, Paid(ads, button, cash0, triples));
            Assert.Equal(watched ? 0 : 1, ads.ClosedReports(5));
            // A second wait and a second look catch a payment that arrives late or is repeated
            // after the first one was counted.
            ads.Game.Seconds(3f);
            Assert.Equal(watched ? 1 : 0, Paid(ads, button, cash0, triples));
            Assert.False(ads.Ads.isRewardAdCompleted);
        }
        finally
        {
            GameManager.onRewardTriple -= Count;
        }
    }

    [Fact]
    public void A_second_video_asked_for_before_the_first_reward_is_paid_leaves_each_reward_with_its_own_button()
    {
        var ads = new AdGame().Ready();
        var cash0 = ads.Game.Key(K.Cash);
        ads.Game.Click("WatchAdButton");
        // Earn and Close run with no game time between them and the next request, which keeps the
        // first reward pending while the handlers are replaced below.
        ads.Sdk.RewardedAds.Earn();
        ads.Sdk.RewardedAds.Close();
        // The notices are still on their way when the skip-level video is asked for and shown.
        ads.Sdk.RewardedAds.Fill();
        ads.Ads.RemoveAllRewardFuncs();
        ads.Ads.onRewardGiven += ads.Ads.ShowNextLvlByWatchingAd;
        ads.Ads.ShowRewardedAd();
        ads.Game.Seconds(2f);
        // Only the first video has been finished here, so the cash is up by one reward while the
        // level still stands at 9. A pending notice that ran the new handler would show as level
        // 10 and missing cash.
        Assert.Equal(cash0 + GameManager.CashAdReward, ads.Game.Key(K.Cash));
        Assert.Equal(9, ads.Game.Key(K.Level));

        ads.Watch();
        ads.Game.Seconds(2f);
        Assert.Equal(10, ads.Game.Key(K.Level));
        Assert.Equal(cash0 + GameManager.CashAdReward, ads.Game.Key(K.Cash));
    }

    [Fact]
    public void A_network_that_reports_its_start_twice_still_has_each_notice_handled_once()
    {
        var ads = new AdGame(Support.GameFixture.Returning(4, 4, showMainMenu: 1)).Ready();
        // Reports initialisation a second time after Ready. If that hooked up the callbacks again,
        // the closed video below would be reported twice and the watched one would pay twice.
        ads.Sdk.CompleteInitialization();
        ads.Game.Seconds(8f);
        var cash0 = ads.Game.Key(K.Cash);
        ads.Game.Click("WatchAdButton");
        ads.Watch(toTheEnd: false);
        ads.Game.Seconds(1f);
        Assert.Equal(1, ads.ClosedReports(5));
        ads.Sdk.RewardedAds.Fill();
        ads.Game.Click("WatchAdButton");
        ads.Watch();
        ads.Game.Seconds(2f);
        Assert.Equal(cash0 + GameManager.CashAdReward, ads.Game.Key(K.Cash));
    }

    [Fact]
    public void A_request_abandoned_for_want_of_a_video_never_pays_later()
    {
        // Ready without a rewarded video makes the first press end in the popup, leaving a cash
        // request that must be forgotten.
        var ads = new AdGame(Support.GameFixture.Returning(4, 4, showMainMenu: 1)).Ready(rewarded: false);
        var cash0 = ads.Game.Key(K.Cash);
        ads.Game.Click("WatchAdButton");
        Assert.True(UiManager.Instance!.noAdPopup.Shown());
        ads.Game.Click("PopupCanvas/NoVideoPopup/Card/OkButton");
        ads.Game.Seconds(8f);
        ads.Sdk.RewardedAds.Fill();
        // A different button is used for the video that does arrive, so a surviving cash handler
        // would show up as extra cash next to the level going from 4 to 5.
        ads.Game.Open(1);
        ads.Game.Click("UnlockButton");
        ads.Watch();
        ads.Game.Seconds(2f);
        Assert.Equal(5, ads.Game.Key(K.Level));
        Assert.Equal(cash0, ads.Game.Key(K.Cash));
    }

    [Fact]
    public void A_video_closed_under_the_pause_menu_leaves_the_game_paused_and_a_skip_still_pays_once()
    {
        var ads = new AdGame(Support.GameFixture.Returning(9, 9)).Ready();
        ads.Game.DismissBriefing();
        var ui = UiManager.Instance!;
        ui.ShowPauseMenu();
        ads.Sdk.Interstitials.Close();
        void Skip()
        {
            ads.Ads.RemoveAllRewardFuncs();
            ads.Ads.onRewardGiven += ads.Ads.ShowNextLvlByWatchingAd;
            ads.Ads.ShowRewardedAd();
        }
        Skip();
        ads.Watch(toTheEnd: false);
        ads.Game.Seconds(1f);
        // The unfinished video must not restart the clock: the time scale, the paused flag and the
        // visible pause canvas have to agree that the game is still paused.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GameManager.Instance!.isGamePaused);
        Assert.True(ui.pauseCanvas.Shown());

        ads.Sdk.RewardedAds.Fill();
        Skip();
        ads.Watch();
        ads.Game.Seconds(3f);
        // One paid skip moves both the unlocked level and the current level from 9 to 10; a second
        // payment would push them further.
        Assert.Equal(10, ads.Game.Key(K.Level));
        Assert.Equal(10, ads.Game.Key(K.currentLevel));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Closing_the_window_during_a_video_keeps_what_it_earned(bool ranToTheEnd, int paid)
    {
        var ads = new AdGame().Ready();
        var cash0 = ads.Game.Key(K.Cash);
        ads.Game.Click("WatchAdButton");
        // Sets how far the video got without closing it, so the shutdown comes while it is still
        // open. With true the expected cash is the baseline plus one reward, with false the
        // baseline alone.
        ads.Sdk.RewardedAds.Watched = ranToTheEnd;
        ads.Game.Host.Shutdown();
        Assert.True(ads.Sdk.QuitNotified);
        Assert.Equal(cash0 + (paid * GameManager.CashAdReward), ads.Game.Key(K.Cash));
    }

    [Fact]
    public void A_reward_paid_just_before_a_reload_is_banked_at_once()
    {
        var ads = new AdGame().Ready();
        var cash0 = ads.Game.Key(K.Cash);
        ads.Game.Click("WatchAdButton");
        ads.Watch();
        // Checked before the reload and again three seconds after it: the first check shows the
        // cash is already saved, the second that the reload neither loses it nor pays it again.
        Assert.Equal(cash0 + GameManager.CashAdReward, ads.Game.Key(K.Cash));
        GameManager.Instance!.SceneReload();
        ads.Game.Seconds(3f);
        Assert.Equal(cash0 + GameManager.CashAdReward, ads.Game.Key(K.Cash));
        Assert.Same(ads.Ads, AdManager());
    }

    /// <summary>
    /// Reads the static instance at the moment of the call, so the comparison after the reload
    /// shows whether the manager from before it is still the one in use.
    /// </summary>
    private static Game.Ads.AdManager? AdManager() => Game.Ads.AdManager.Instance;
}
