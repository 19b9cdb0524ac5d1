/*
 * Covers the main menu and the pieces around it: volume sliders, level badge, settings panel,
 * fade, popups, keyboard focus, the list of other games, and the checks on links and menu data.
 * Menu tests open a seeded game on the main menu and act through clicks, keys or direct method
 * calls. The link check, the desktop opener and the menu data loader are tested without a game. A
 * recording link opener replaces the real one, so that no browser is started.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Platform.Links;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Screens;

public sealed class MenuPartsTests
{
    [Fact]
    public void A_fresh_install_shows_level_one_and_full_volume_and_keeps_slider_changes()
    {
        var game = new GameFixture().Launch();
        // Launch starts from the beginning of the game, unlike AtMainMenu, so time must pass until
        // the main menu exists and its Instance can be read.
        game.Seconds(3.5f);
        var menu = MainMenuCanvas.Instance!;
        Assert.Equal("1/13", menu.levelText!.Text);
        Assert.Equal(1f, menu.soundSlider!.Value);
        Assert.Equal(1f, menu.muiscSlider!.Value);
        Assert.Equal(1f, game.Store.GetFloat(K.Music));
        // No frame runs between this line and the checks, so setting the slider must store the
        // value and change the music volume at once.
        menu.soundSlider.Value = 0.5f;
        Assert.Equal(0.5f, game.Store.GetFloat(K.Sound));
        Assert.Equal(0.5f, SoundHandler.Instance!.bgSound!.Volume);
        // On the first visit the tutorial's blocker lets only Get Ready through.
        Assert.True(menu.tutorialPart3.Shown());
        // The click lands on the blocker, so the settings panel must stay closed.
        game.Click("SettingsButton");
        Assert.False(menu.settingPannel.Shown());
        game.Click("GetReadyButton");
        Assert.True(UiManager.Instance!.modeSelectionCanvas.Shown());
    }

    [Theory]
    [InlineData(9, 9, "9/13")]
    [InlineData(9, 6, "9/13")]
    [InlineData(13, 4, "13/13")]
    public void The_level_badge_shows_progress_not_the_last_level_flown(int level, int lastFlown, string shown)
    {
        // The badge comes from the highest level alone: with 13 open and level 4 flown last it
        // still reads 13/13.
        MenuSteps.AtMainMenu(level, lastFlown);
        Assert.Equal(shown, MainMenuCanvas.Instance!.levelText!.Text);
    }

    [Fact]
    public void The_settings_panel_hides_the_logo_until_it_is_closed()
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        var menu = MainMenuCanvas.Instance!;
        // A returning player has no tutorial blocker, without which the clicks below can reach
        // their buttons.
        Assert.False(menu.tutorialPart3.Shown());
        game.Click("SettingsButton");
        Assert.True(menu.settingPannel.Shown());
        Assert.False(menu.logo.Shown());
        game.Click("CloseButton");
        Assert.True(menu.logo.Shown());
        game.Click("MoreGamesButton");
        Assert.True(ReferenceManager.Instance!.moreGamesScript!.moreGamePanel.Shown());
    }

    [Fact]
    public void Get_ready_with_the_mode_screen_already_open_only_closes_the_menu()
    {
        MenuSteps.AtMainMenu(5, 5);
        var ui = UiManager.Instance!;
        // Canvas 6 is the mode selection. It is opened beside the main menu first, so that Get
        // Ready finds it already there.
        ui.InstantiateCanvas(6);
        var modes = ui.modeSelectionCanvas;
        MainMenuCanvas.Instance!.GetReadyFunc();
        Assert.False(ui.mainMenuCanvas.IsAlive());
        // The same object must remain; a second mode screen built over the first would fail here.
        Assert.Same(modes, ui.modeSelectionCanvas);
    }

    [Fact]
    public void A_fade_out_runs_one_opacity_per_second_and_holds_while_time_is_stopped()
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        ReferenceManager.Instance!.fadeCanvas!.SetActive(true);
        var fade = FadeScript.Instance!;
        // Starts from full opacity, so at one unit a second half a second leaves about 0.5; the
        // range allows for frame steps.
        fade.currval = 1f;
        fade.startUnfading = true;
        game.Seconds(0.5f);
        var half = fade.currval;
        Assert.InRange(half, 0.45f, 0.55f);
        Time.TimeScale = 0f;
        game.Seconds(1f);
        // An exact comparison is right here: with the time scale at 0 not even a small step may be
        // taken.
        Assert.Equal(half, fade.currval);
        Time.TimeScale = 1f;
        game.Seconds(1f);
        // Another full second would take 0.5 down to -0.5, but the fade stops with the first step
        // that reaches zero, so it may overshoot by no more than 0.04.
        Assert.InRange(fade.currval, -0.04f, 0f);
        Assert.InRange(fade.canGroup!.Alpha, 0f, 0.04f);
    }

    [Fact]
    public void More_games_lists_every_game_once_and_opens_only_its_web_page()
    {
        var links = new RecordingLinkOpener();
        var game = MenuSteps.AtMainMenu(5, 5);
        // The opener is replaced before any game is clicked, so every address the panel opens ends
        // up in the recorder.
        PlatformServices.Of(game.World).Links = links;
        game.Click("MoreGamesButton");
        var handler = ReferenceManager.Instance!.moreGamesScript!;
        Assert.True(handler.moreGamePanel.Shown());
        Assert.Equal(MenuData.Default.MoreGames.Length, handler.contentHolder!.ChildCount);
        game.Host.Frame();
        game.Click("GameRocketRally");
        Assert.Equal([MenuData.Default.MoreGames[0].gamesLinks], links.Opened);
        // The handler must refuse this address itself: the recorder still holds just the one link
        // from the click above.
        handler.OpenGameLink("javascript:alert(1)");
        Assert.Single(links.Opened);
        game.Click("MoreGamesCanvas/MoreGamesPanel/Card/CloseButton");
        Assert.False(handler.moreGamePanel.Shown());
    }

    [Fact]
    public void The_no_video_popup_can_show_again_after_its_close()
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        var ui = UiManager.Instance!;
        // The second round is the real test. Closing must only hide the popup, so it stays alive
        // but inactive; had the first round destroyed it, it could not be shown again.
        for (var i = 0; i < 2; i++)
        {
            ui.noAdPopup!.SetActive(true);
            game.Click("PopupCanvas/NoVideoPopup/Card/OkButton");
            Assert.True(ui.noAdPopup.IsAlive());
            Assert.False(ui.noAdPopup.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("https://wingcrash.example/a", true)]
    [InlineData("http://wingcrash.example/a?b=c d", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://wingcrash.example/a", false)]
    [InlineData("/games/a", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_pass_the_link_check(string link, bool ok)
    {
        Assert.Equal(ok, WebLink.TryParse(link, out _, out var problem));
        // The problem text is part of the contract: it is empty exactly when the link is accepted,
        // so callers can show it on each refusal.
        Assert.Equal(ok, problem.Length == 0);
    }

    [Fact]
    public void The_desktop_opener_gets_the_address_as_its_one_argument_and_a_missing_opener_is_a_plain_failure()
    {
        // The path does not exist on purpose: the start info can be examined without running
        // anything, and Open then takes its failure branch.
        var opener = new DesktopLinkOpener("/nonexistent/opener");
        var info = opener.StartInfoFor(new Uri("https://wingcrash.example/x; rm -rf ~"));
        Assert.False(info.UseShellExecute);
        Assert.Equal("/nonexistent/opener", info.FileName);
        // The spaces become %20 and the semicolon stays. With a single list argument and no shell,
        // nothing splits the address into further commands.
        Assert.Equal(["https://wingcrash.example/x;%20rm%20-rf%20~"], info.ArgumentList);
        // A program that cannot be started must give false and a message, not an exception.
        Assert.False(opener.Open("https://wingcrash.example/x", out var problem));
        Assert.Contains("could not be started", problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row breaks one spot of the bundled text and names the message expected for it. Changing
    /// plane 3 to 2, for example, makes the second offer repeat the first one's plane, so the error
    /// points at specialOffer[1].
    /// </summary>
    [Theory]
    [InlineData("\"link\": \"https://wingcrash.example/games/rocket-rally\"", "\"link\": \"ftp://x.example/a\"", "menus.json: moreGames[0].link: only http and https")]
    [InlineData("{ \"plane\": 3,", "{ \"plane\": 2,", "menus.json: specialOffer[1].plane: plane 2 is offered twice")]
    [InlineData("\"Final landing\"", "", "menus.json: levelDescriptions: needs exactly 13 entries")]
    [InlineData("\"failTitle\": \"CRASHED!\",", "", "menus.json: results.failTitle")]
    public void Broken_menu_data_names_the_file_and_the_entry(string find, string replace, string message)
    {
        var text = GameContent.ReadBundled(MenuData.FileName);
        // Guards the row itself: if the bundled text changes, Replace would find nothing and the
        // data would stay valid.
        Assert.Contains(find, text, StringComparison.Ordinal);
        // Taking out "Final landing" leaves a comma after "Sandstorm". The second Replace removes
        // it, so the loader reports the missing entry and not a syntax error; the other rows do
        // not contain that text.
        var broken = text.Replace(find, replace, StringComparison.Ordinal).Replace("\"Sandstorm\", ]", "\"Sandstorm\"]", StringComparison.Ordinal);
        var e = Assert.Throws<ContentException>(() => MenuData.Load(_ => broken));
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Keys_go_to_the_topmost_menu_only()
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        var ui = UiManager.Instance!;
        ui.learningAlert!.SetActive(true);
        // With the alert over the menu, Enter must close the alert and not also press Get Ready,
        // which would leave the main menu.
        game.Host.TapKey(Engine.Input.Key.Enter);
        Assert.False(ui.learningAlert.ActiveSelf);
        Assert.True(ui.mainMenuCanvas.Shown());
        // Now the menu gets the keys again: the focus moves from Get Ready to the settings button
        // and marks it with a gold outline.
        game.Host.TapKey(Engine.Input.Key.Right);
        var keys = ui.mainMenuCanvas!.GetComponent<MenuKeys>()!;
        Assert.Equal("SettingsButton", keys.Focused!.GameObject.Name);
        Assert.Equal(Wingcrash.Game.Content.Ui.Palette.Gold, ((Image)keys.Focused.TargetGraphic!).OutlineColor);
    }
}
