/*
 * Opens house ads over the real main menu and checks what the card does to the game beneath it.
 * AtMenu builds the world, the ad screen and an empty list; a test shows an ad with the list's Add
 * as the closing callback, then lets seconds pass or presses buttons. The list therefore holds one
 * bool per closing, which shows both that the ad closed once and whether it counted as watched.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Content;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Screens;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Platform.Ads;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Ads;

/// <summary>The house ads as the player meets them: drawn over the game, which stands still under them.</summary>
public sealed class HouseAdCardTests
{
    private static (GameFixture Game, HouseAdScreen Screen, List<bool> Closed) AtMenu()
    {
        var game = MenuSteps.AtMainMenu(4, 4);
        return (game, new HouseAdScreen(game.World, AdsData.Default.Texts), []);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void An_interstitial_freezes_the_game_closes_itself_on_real_time_and_gives_back_the_time_scale(float before)
    {
        // The ad lasts 5 s and offers its close button after 3 s. The checks fall at 2.5 s (no
        // button), 3.5 s (button, still open) and 5.5 s (closed by itself), all while the time
        // scale is 0, so the card cannot be counting scaled time.
        var (game, screen, closed) = AtMenu();
        Time.TimeScale = before;
        screen.Show(new HouseAd(AdFormat.Interstitial, "u", 5f, 3f), closed.Add);
        var card = screen.Open!;
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        game.Seconds(2.5f);
        Assert.False(card.closeButton!.ActiveSelf);
        game.Seconds(1f);
        Assert.True(card.closeButton.ActiveSelf);
        Assert.Empty(closed);
        game.Seconds(2f);
        Assert.Equal([true], closed);
        Assert.Null(screen.Open);
        Assert.Null(game.World.Find("HouseAdInterstitial"));
        // The case that starts at 0 matters here: a card that simply set the scale to 1 on closing
        // would pass with 1 and fail with 0.
        Assert.Equal(before, Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }

    [Theory]
    [InlineData(2f, "close", false)]
    [InlineData(6.5f, "collect", true)]
    [InlineData(6.5f + HouseAdCard.EarnedLinger + 0.5f, "", true)]
    public void A_rewarded_video_is_earned_only_at_its_end(float watch, string press, bool earned)
    {
        // The video lasts 6 s. Closing at 2 s reports false, collecting at 6.5 s reports true, and
        // the empty press touches no button: after EarnedLinger has run out as well, the card
        // closes itself and still reports true.
        var (game, screen, closed) = AtMenu();
        screen.Show(new HouseAd(AdFormat.Rewarded, "u", 6f, 0f), closed.Add);
        game.Seconds(watch);
        if (press == "close")
            game.Click("HouseAdCloseButton");
        else if (press == "collect")
            game.Click("HouseAdCollectButton");
        game.Host.Frame();
        Assert.Equal([earned], closed);
        Assert.Null(game.World.Find("HouseAdRewarded"));
    }

    [Fact]
    public void The_card_takes_the_clicks_and_keys_meant_for_the_menu_under_it_and_outlives_a_reload()
    {
        var (game, screen, closed) = AtMenu();
        var cash = game.Key(K.Cash);
        // The position is read before the card opens and clicked as a plain window point, so what
        // receives the click depends on what lies on top there, not on a button looked up by name.
        var settings = game.World.Find("SettingsButton")!.GetComponent<Engine.UI.RectTransform>()!.WindowCenter(game.World.Device.ScreenHeight);
        screen.Show(new HouseAd(AdFormat.Interstitial, "u", 5f, 3f), closed.Add);
        game.Host.Click(settings);
        game.Host.TapKey(Engine.Input.Key.Enter);
        Assert.False(Game.Screens.MainMenuCanvas.Instance!.settingPannel!.ActiveSelf);
        Assert.False(UiManager.Instance!.modeSelectionCanvas.Shown());
        GameManager.Instance!.SceneReload();
        game.Seconds(1f);
        Assert.NotNull(screen.Open);
        // Together with the second after the reload this makes up the ad's 5 s, so its clock has
        // to carry on across the reload instead of starting again.
        game.Seconds(4f);
        Assert.Equal([true], closed);
        Assert.Equal(cash, game.Key(K.Cash));
    }
}
