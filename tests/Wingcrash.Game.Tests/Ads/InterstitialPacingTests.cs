/*
 * Runs the ad manager in the real game scene and steps time to see when interstitials load, show
 * or stay away. AdGame opens the scene; Ready, where a test calls it, completes the network's
 * start and fills an interstitial. Tests then mix scripted notices with elapsed seconds and read
 * the manager's fields, the UI and the network's call counts. Notices reach the game in a later
 * frame, so a frame must run before their effect is read. Two timers matter: a cooldown of about a
 * minute after a show, and an in-play timer of about 150 s.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Tests.Ads;

/// <summary>Start-up, the internet wait and the two pacing timers of interstitials, on the scripted network.</summary>
public sealed class InterstitialPacingTests
{
    [Fact]
    public void Offline_at_launch_waits_once_and_starts_the_network_a_second_after_it_returns()
    {
        using var log = Log.Capture();
        var ads = new AdGame(online: false);
        ads.Game.Seconds(10f);
        Assert.Equal(0, ads.Sdk.InitializeCalls);
        ads.World.Device.NetworkReachable = true;
        // The two steps, 0.9 s and then 0.2 s, bracket the one-second delay that begins when the
        // network returns. The 10 s spent offline do not count towards it.
        ads.Game.Seconds(0.9f);
        Assert.Equal(0, ads.Sdk.InitializeCalls);
        ads.Game.Seconds(0.2f);
        Assert.Equal(1, ads.Sdk.InitializeCalls);
        Assert.Equal(1, log.Lines.Count(l => l == "Internet Waiting Start"));
        Assert.Equal(1, log.Lines.Count(l => l == Log.ErrorPrefix + "Error. Check internet connection!"));

        ads.Sdk.CompleteInitialization();
        ads.Frame();
        Assert.True(ads.Ads.isAdManagerInit);
        Assert.Equal(["wc-desktop-interstitial"], ads.Sdk.Interstitials.Loads);
    }

    [Fact]
    public void Loads_asked_for_while_offline_share_one_wait()
    {
        using var log = Log.Capture();
        var ads = new AdGame().Ready(rewarded: false);
        ads.World.Device.NetworkReachable = false;
        for (var i = 0; i < 3; i++)
            ads.Ads.LoadInterstitial();
        // Long enough for repeated or parallel waits to write further start lines; three requests
        // must still leave a single one in the log.
        ads.Game.Seconds(25f);
        Assert.Equal(1, log.Lines.Count(l => l == "Internet Waiting Start"));
        var before = ads.Sdk.Interstitials.Loads.Count;
        ads.World.Device.NetworkReachable = true;
        ads.Game.Seconds(0.2f);
        // The one wait ends with a load of what is not ready: the rewarded video, not the loaded interstitial.
        Assert.Equal(before, ads.Sdk.Interstitials.Loads.Count);
        // Ready(rewarded: false) returns before the rewarded side has started, so this load is its
        // first.
        Assert.Single(ads.Sdk.RewardedAds.Loads);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(30f, 1)]
    [InlineData(59f, 1)]
    [InlineData(61f, 2)]
    public void A_second_show_point_shows_only_after_the_cooldown(float later, int shown)
    {
        var ads = new AdGame().Ready(rewarded: false);
        ads.Ads.ShowInterstitialAd();
        Assert.Equal(1, ads.Sdk.Interstitials.Shows);
        Assert.True(UiManager.Instance!.adsBlocker!.ActiveSelf);
        ads.Sdk.Interstitials.Close();
        ads.Frame();
        Assert.False(UiManager.Instance!.adsBlocker!.ActiveSelf);
        // A new ad is loaded before the second show point, so a refusal can come only from the
        // cooldown: at 59 s the count stays 1, at 61 s it becomes 2.
        ads.Sdk.Interstitials.Fill();
        ads.Game.Seconds(later);
        ads.Ads.ShowInterstitialAd();
        Assert.Equal(shown, ads.Sdk.Interstitials.Shows);
    }

    [Fact]
    public void Nothing_loaded_at_a_show_point_leaves_the_manager_armed()
    {
        var ads = new AdGame().Ready(rewarded: false);
        // Used here to take away the ad that Ready filled, so that the show point finds nothing
        // loaded.
        ads.Sdk.Interstitials.FailDisplay();
        ads.Frame();
        ads.Ads.ShowInterstitialAd();
        Assert.Equal(0, ads.Sdk.Interstitials.Shows);
        // A show point that shows nothing must not start the cooldown; otherwise the ad filled
        // next could not appear at once, as it does below.
        Assert.True(ads.Ads.showInterstitial);
        Assert.False(ads.Ads.startTimerForAd);
        ads.Sdk.Interstitials.Fill();
        ads.Ads.ShowInterstitialAd();
        Assert.Equal(1, ads.Sdk.Interstitials.Shows);
    }

    /// <summary>A first interstitial has been shown and closed; the HUD is up, so the in-play timer counts.</summary>
    private static AdGame Flying()
    {
        // Tests built on this start with a show count of 1, so an expected 1 later means that
        // nothing more was shown.
        var ads = new AdGame().Ready(rewarded: false);
        ads.Ads.ShowInterstitialAd();
        ads.Sdk.Interstitials.Close();
        ads.Frame();
        // Leaves a second interstitial loaded, so the in-play countdown has something to show when
        // it ends.
        ads.Sdk.Interstitials.Fill();
        GameManager.Instance!.isGamePlayCanvasActive = true;
        return ads;
    }

    [Fact]
    public void A_long_flight_gets_a_five_second_countdown_then_an_interstitial()
    {
        var ads = Flying();
        // The in-play timer runs out at about 150 s. At 149 s the popup is hidden, at 150.5 s it
        // reads 5, at 152.5 s it reads 3, and at 155.6 s the countdown is over and the second
        // interstitial is up.
        ads.Game.Seconds(149f);
        var ui = UiManager.Instance!;
        Assert.False(ui.AdShowPopup!.ActiveSelf);
        ads.Game.Seconds(1.5f);
        Assert.True(ui.AdShowPopup.ActiveSelf);
        Assert.Equal("5", ui.textForTimer!.Text);
        ads.Game.Seconds(2f);
        Assert.Equal("3", ui.textForTimer.Text);
        Assert.Equal(1, ads.Sdk.Interstitials.Shows);
        ads.Game.Seconds(3.1f);
        Assert.Equal(2, ads.Sdk.Interstitials.Shows);
        Assert.False(ui.AdShowPopup.ActiveSelf);
        Assert.Equal("0", ui.textForTimer.Text);
        Assert.InRange(ads.Ads.currentTimeForInteruptiveAd, 0f, 1f);
    }

    [Fact]
    public void Pausing_stops_both_timers_and_the_countdown()
    {
        var ads = Flying();
        ads.Game.Seconds(40f);
        var inPlay = ads.Ads.currentTimeForInteruptiveAd;
        var ui = UiManager.Instance!;
        // Pausing is a show point, but this one comes about 40 s after the first interstitial,
        // within the cooldown, so the loaded ad stays unshown.
        ui.ShowPauseMenu();
        ads.Game.Seconds(300f);
        Assert.Equal(inPlay, ads.Ads.currentTimeForInteruptiveAd);
        // Still false after 300 paused seconds, far beyond the cooldown, which shows that the
        // cooldown stands still during a pause too.
        Assert.False(ads.Ads.showInterstitial);
        ui.HidePauseMenu();
        // 40 s before the pause and 112 s after it make 152 s of play, just inside the five-second
        // countdown.
        ads.Game.Seconds(112f);
        Assert.True(ui.AdShowPopup!.ActiveSelf);
        var shown = ui.textForTimer!.Text;
        // The pause menu is a show point too: with nothing loaded it shows nothing.
        ads.Sdk.Interstitials.FailDisplay();
        ui.ShowPauseMenu();
        ads.Game.Seconds(30f);
        Assert.Equal(shown, ui.textForTimer.Text);
        Assert.Equal(1, ads.Sdk.Interstitials.Shows);
    }

    [Fact]
    public void Leaving_the_flight_during_a_countdown_shows_nothing_and_stalls_the_timer_until_a_show_point_shows()
    {
        var ads = Flying();
        // One second past the 150 s mark, so the countdown is running when the flight is left.
        ads.Game.Seconds(151f);
        Assert.True(ads.Ads.showInterruptiveAd);
        var gm = GameManager.Instance!;
        gm.isGamePlayCanvasActive = false;
        ads.Game.Seconds(5f);
        Assert.Equal(1, ads.Sdk.Interstitials.Shows);
        Assert.False(UiManager.Instance!.AdShowPopup!.ActiveSelf);

        gm.isGamePlayCanvasActive = true;
        // Much longer than a full in-play interval: coming back to the flight does not restart the
        // timer that the abandoned countdown left standing.
        ads.Game.Seconds(400f);
        Assert.Equal(1, ads.Sdk.Interstitials.Shows);
        Assert.False(UiManager.Instance!.AdShowPopup!.ActiveSelf);

        ads.Ads.ShowInterstitialAd();
        Assert.Equal(2, ads.Sdk.Interstitials.Shows);
        Assert.False(ads.Ads.showInterruptiveAd);
        ads.Sdk.Interstitials.Close();
        ads.Game.Seconds(10f);
        // Showing an ad cleared the flag and reset the timer, so ten seconds of play read as about
        // 10 again.
        Assert.InRange(ads.Ads.currentTimeForInteruptiveAd, 9.5f, 10.5f);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(12, true)]
    [InlineData(13, false)]
    public void The_stored_age_decides_the_age_restricted_flag(int? age, bool restricted)
    {
        // A given seed replaces AdGame's default one, so the returning-player data has to be
        // written here before the age. With a null age the key is not written at all, which covers
        // a player without a stored age; 12 and 13 are the two sides of the limit.
        var ads = new AdGame(s =>
        {
            Support.GameFixture.Returning(9, 9, showMainMenu: 1)(s);
            if (age is { } a)
                s.SetInt("UserAge", a);
        });
        ads.Game.Seconds(1.1f);
        Assert.Equal(restricted, ads.Sdk.AgeRestrictedUser);
        Assert.Equal("wc-house-network-key", ads.Sdk.SdkKey);
    }

    [Fact]
    public void An_interstitial_closed_under_the_pause_menu_keeps_the_game_frozen_and_reloads_three_seconds_after_the_pause()
    {
        var ads = new AdGame().Ready(rewarded: false);
        var ui = UiManager.Instance!;
        ui.ShowPauseMenu();
        Assert.Equal(1, ads.Sdk.Interstitials.Shows);
        var loads = ads.Sdk.Interstitials.Loads.Count;
        ads.Sdk.Interstitials.Close();
        ads.Frame();
        // Closing the ad must not restore the time scale to 1, because the pause menu beneath it
        // still holds the game at 0.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(loads + 1, ads.Sdk.Interstitials.Loads.Count);
        ads.Game.Seconds(20f);
        Assert.Equal(loads + 1, ads.Sdk.Interstitials.Loads.Count);
        ui.HidePauseMenu();
        // One reload came right after the close. The other waits on time that stands still in the
        // pause: 20 paused seconds add nothing, 2.9 s after resuming is too early and 3.1 s is
        // enough.
        ads.Game.Seconds(2.9f);
        Assert.Equal(loads + 1, ads.Sdk.Interstitials.Loads.Count);
        ads.Game.Seconds(0.2f);
        Assert.Equal(loads + 2, ads.Sdk.Interstitials.Loads.Count);
    }

    [Fact]
    public void Every_paid_impression_is_reported_with_its_six_values_in_order()
    {
        var ads = new AdGame().Ready();
        ads.Ads.ShowInterstitialAd();
        ads.Sdk.Interstitials.PayRevenue(0.0123, "Promo");
        ads.Sdk.RewardedAds.PayRevenue(0.03);
        var sent = ads.Sent.Events.Where(e => e.Name == "ad_impression").ToArray();
        Assert.Equal(2, sent.Length);
        // Order is part of the check, and the rewarded event below is read by position: index 3 is
        // the format and index 4 the value. Numbers are formatted with the invariant culture so
        // that 0.0123 keeps its point on any machine.
        Assert.Equal(
            ["ad_platform=Scripted", "ad_source=Promo", "ad_unit_name=wc-desktop-interstitial", "ad_format=INTER", "value=0.0123", "currency=USD"],
            sent[0].Parameters.Select(p => p.Name + "=" + (p.IsNumber ? p.Number.ToString(System.Globalization.CultureInfo.InvariantCulture) : p.Text)));
        Assert.Equal(0.03, sent[1].Parameters[4].Number);
        Assert.Equal("REWARDED", sent[1].Parameters[3].Text);
    }

    [Fact]
    public void The_pause_key_waits_until_the_interstitial_over_the_flight_has_closed()
    {
        var ads = new AdGame(Support.GameFixture.Returning(9, 9)).Ready(rewarded: false);
        ads.Game.DismissBriefing();
        ads.Ads.ShowInterstitialAd();
        Assert.True(ads.Ads.IsAdOnScreen);
        ads.Game.Host.TapKey(Engine.Input.Key.Escape);
        Assert.False(GameManager.Instance!.isGamePaused);
        ads.Sdk.Interstitials.Close();
        ads.Frame();
        Assert.False(ads.Ads.IsAdOnScreen);
        // The same key now pauses, which proves that the earlier press was held back by the ad and
        // not by the state of the flight.
        ads.Game.Host.TapKey(Engine.Input.Key.Escape);
        Assert.True(GameManager.Instance!.isGamePaused);
    }
}
