/*
 * Drives the plane selection screen in a simulated game and checks what it shows against what it
 * stores. Each test goes through Hangar, which seeds the settings store and opens the screen from
 * the main menu, then clicks widgets by name and reads back both the widgets and the saved keys.
 * Thumb names and the saved selection count planes from 1, while the key and widget arrays count
 * from 0, so plane 4 is K.Planes[3]. In those keys 2 marks an owned plane and 1 a locked one.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Content.Planes;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Screens;

public sealed class PlaneSelectionTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the current screen when a test leaves and reopens
    /// it. Nothing is checked here: read while Instance is null, it fails at the first member
    /// access.
    /// </summary>
    private static PlaneSelectionCanvas Screen => PlaneSelectionCanvas.Instance!;

    /// <summary>
    /// The second argument to AtMainMenu never drops below 4: level 1 passes 4, level 9 passes 9.
    /// The extra seeding runs after MenuSteps.Seed, so a test's own values win over the common
    /// ones.
    /// </summary>
    private static GameFixture Hangar(int level, int cash = 0, Action<Engine.Storage.ISettingsStore>? more = null) =>
        MenuSteps.AtMainMenu(level, Math.Max(4, level), s =>
        {
            MenuSteps.Seed(s, cash);
            more?.Invoke(s);
        }).Open(2);

    [Theory]
    [InlineData(4, false, true, "unlocks at lvl 5")]
    [InlineData(5, true, false, "")]
    public void Plane_four_waits_for_level_five(int level, bool buyShown, bool gateShown, string gateText)
    {
        var game = Hangar(level);
        game.Click("Plane4Thumb");
        var s = Screen;
        Assert.Equal(buyShown, s.lockBtn.Shown());
        Assert.Equal(gateShown, s.unlocksAtLvlBtn.Shown());
        Assert.False(s.readybtn.Shown());
        Assert.False(s.watchAdBtn.Shown());
        // The price tag stays on a gated plane: the gate hides only the three buttons.
        Assert.True(s.cashTextOfPlanes[3].Shown());
        // The text is compared only while the gate is shown, so the level 5 row's text is never
        // used.
        if (gateShown)
            Assert.Equal(gateText, s.unlocksAtLvlText!.Text);
        // The price is expected in both rows, even at level 4 where the buy button that carries it
        // is hidden.
        Assert.Equal("3000", s.lockBtnText!.Text);
        Assert.Equal(4, game.Key(K.currentSelectedPlane));
    }

    [Fact]
    public void A_locked_video_plane_shows_the_video_button_and_no_price_tag()
    {
        var game = Hangar(9);
        game.Click("Plane3Thumb");
        Assert.True(Screen.watchAdBtn.Shown());
        Assert.False(Screen.lockBtn.Shown());
        Assert.False(Screen.cashTextOfPlanes[2].Shown());
        Assert.Equal("Old Mule", Screen.nameOfPlane!.Text);
        game.Seconds(0.5f);
        // PlaneData.Default takes the plane number itself, 3, whereas the price tag of the same
        // plane above is index 2. The fill is read after half a second of frames and compared to
        // three decimals.
        Assert.Equal(PlaneData.Default[3].Ratings.Durability, Screen.durablitiy!.FillAmount, 3);
    }

    [Fact]
    public void The_first_visit_locks_every_plane_but_the_first()
    {
        var game = Hangar(1, more: s =>
        {
            // Both values contradict a first visit: no plane has number 0, and plane 2 is marked
            // as owned. The screen must overwrite them with selection 1 and a locked plane 2.
            s.SetInt(K.currentSelectedPlane, 0);
            s.SetInt(K.Planes[1], 2);
        });
        Assert.Equal(1, game.Key(K.currentSelectedPlane));
        Assert.Equal(2, game.Key(K.Planes[0]));
        for (var p = 1; p < 6; p++)
            Assert.Equal(1, game.Key(K.Planes[p]));
        Assert.True(Screen.readybtn.Shown());
        Assert.True(ReferenceManager.Instance!.PlaneSelectionPlanes[0].ActiveInHierarchy);
    }

    /// <summary>
    /// The rows sit on either side of the price of 3000: the exact sum buys and leaves 0, while
    /// 2999 is one short and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(3000, true)]
    [InlineData(2999, false)]
    public void Buying_takes_exactly_the_price_or_offers_cash_for_a_video(int cash, bool bought)
    {
        var game = Hangar(5, cash);
        game.Click("Plane4Thumb");
        game.Click("BuyButton");
        var ui = UiManager.Instance!;
        Assert.Equal(bought ? 0 : cash, game.Key(K.Cash));
        Assert.Equal(bought ? 2 : 1, game.Key(K.Planes[3]));
        Assert.Equal(bought, Screen.readybtn.Shown());
        Assert.Equal(!bought, ui.WatchAdPopupforPlaneSelection.Shown());
        // A refused purchase stops game time while the video popup is up; a completed one leaves
        // it running.
        Assert.Equal(bought ? 1f : 0f, Time.TimeScale);
        if (bought)
            Assert.Equal("0", Screen.cashText!.Text);
    }

    /// <summary>
    /// Being locked is not enough to be offered: plane 4 is in neither list, yet with 2, 3 and 5
    /// owned no offer is expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 5 }, 0)]
    [InlineData(new[] { 2, 5 }, 3)]
    public void The_special_offer_proposes_only_locked_planes(int[] owned, int offered)
    {
        Hangar(9, more: s =>
        {
            foreach (var p in owned)
                s.SetInt(K.Planes[p - 1], 2);
        });
        Assert.Equal(offered != 0, Screen.rvSpecialOfferBtn!.GameObject.ActiveSelf);
        if (offered != 0)
            Assert.Equal(offered, Screen.OfferedPlane);
    }

    [Fact]
    public void The_special_offer_names_its_plane_and_without_a_video_keeps_the_players_plane_on_show()
    {
        var game = Hangar(9, more: s =>
        {
            s.SetInt(K.Planes[1], 2);
            s.SetInt(K.Planes[2], 2);
        });
        game.Click("Plane1Thumb");
        // With planes 2 and 3 owned the offer falls on plane 5, which differs from the selected
        // plane 1, so a wrong switch of selection would show below.
        Assert.Equal(5, Screen.OfferedPlane);
        Assert.Contains(Screen.NamesOfP[4], Screen.rvSpecialOfferBtn!.Transform.Find("Hint")!.GameObject.GetComponent<Engine.UI.Text.Label>()!.Text);
        game.Click("SpecialOfferButton");
        game.Seconds(0.5f);
        Assert.True(UiManager.Instance!.noAdPopup.Shown());
        Assert.Equal(1, Screen.SelectedPlane);
        Assert.Equal(1, game.Key(K.currentSelectedPlane));
    }

    [Fact]
    public void A_locked_plane_chosen_before_back_is_shown_on_the_next_visit()
    {
        var game = Hangar(9, more: s => s.SetInt(K.TutorialModeSelected, 1));
        game.Click("Plane5Thumb");
        game.Click("BackButton");
        Assert.True(UiManager.Instance!.levelSelectionCanvas.Shown());
        // The second visit must take plane 5 from what the first one stored, although the plane is
        // still locked and cannot be flown.
        game.Open(2);
        Assert.Equal(5, Screen.SelectedPlane);
        Assert.True(Screen.watchAdBtn.Shown());
        Assert.False(Screen.readybtn.Shown());
    }

    [Fact]
    public void Play_flies_the_chosen_plane_on_the_chosen_level()
    {
        var game = Hangar(9, more: s => s.SetInt(K.Planes[2], 2));
        game.Click("Plane3Thumb");
        game.Click("PlayButton");
        var hub = ReferenceManager.Instance!;
        // The canvas must be destroyed, not just hidden, once the flight starts.
        Assert.False(UiManager.Instance!.planeSelectionCanvas.IsAlive());
        Assert.Same(hub.PlanesController[2], hub.mainPlayer);
        Assert.True(hub.mainPlayer!.ActiveInHierarchy);
        Assert.False(hub.PlaneControllerSetting!.ActiveSelf);
        Assert.Equal("MyLevels/Level9", GameManager.Instance!.LoadedLevel!.SourcePrefab!.Path);
    }
}
