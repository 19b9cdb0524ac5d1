/*
 * Checks that display and traffic settings reach the running game as well as the store. The window
 * tests send keys or arrow clicks from the main menu, then compare the stored number, the
 * application's window and the text on the settings screen. The traffic tests change or seed the
 * traffic level and count which vehicles of the flown world are active, with Fleet also returning
 * the inactive ones so that shares are taken of the whole.
 */
using Wingcrash.Engine.Hosting;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Settings;
using Wingcrash.Game.Tests.Flight;
using Wingcrash.Game.Tests.Screens;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Settings;

/// <summary>The window keys, the sizes offered for the monitor, and the traffic thinned and filled again.</summary>
public sealed class DisplaySettingsTests
{
    /// <summary>
    /// Spaces separate presses and a plus joins keys held together, so "RightAlt+Enter F11" is two
    /// switches: windowed to borderless and back.
    /// </summary>
    [Theory]
    [InlineData("F11", WindowMode.Borderless)]
    [InlineData("LeftAlt+Enter", WindowMode.Borderless)]
    [InlineData("F11 F11", WindowMode.Windowed)]
    [InlineData("RightAlt+Enter F11", WindowMode.Windowed)]
    public void F11_and_alt_enter_switch_the_window_mode_setting_and_the_open_screen_shows_it(string inputs, WindowMode mode)
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        game.Click("SettingsButton");
        game.Click("AllSettingsButton");
        game.Click("DisplayTab");

        foreach (var input in inputs.Split(' '))
            game.Press(input);

        Assert.Equal((int)mode, game.Store.GetInt(PcSettings.WindowMode.Key));
        Assert.Equal(mode, game.World.Application.WindowMode);
        Assert.Equal(mode == WindowMode.Windowed ? "WINDOWED" : "BORDERLESS", SettingsScreen.Open!.values[PcSettings.WindowMode].Text);
        // Alt+Enter is the window's: it pressed nothing on the screen.
        Assert.Equal(0, game.Store.GetInt(PcSettings.FrameRate.Key, 0));
    }

    [Fact]
    public void From_fullscreen_f11_goes_back_to_a_window()
    {
        // The mode is seeded before the game starts, so F11 meets a window that is already
        // fullscreen and must choose windowed, not borderless.
        var game = MenuSteps.AtMainMenu(5, 5, s => s.SetInt(PcSettings.WindowMode.Key, (int)WindowMode.Fullscreen));
        game.Press("F11");
        Assert.Equal(WindowMode.Windowed, game.World.Application.WindowMode);
    }

    [Theory]
    // No monitor known (headless): every size is offered.
    [InlineData(0, 0, 10, "3840 x 2160")]
    // A 1080p monitor: the arrows stop at the largest size that fits it.
    [InlineData(1920, 1080, 10, "1920 x 1080")]
    [InlineData(1600, 900, 10, "1600 x 900")]
    // Down from a size the monitor cannot show steps to the largest that fits.
    [InlineData(1366, 768, -1, "1366 x 768")]
    [InlineData(1300, 800, -1, "1280 x 720")]
    public void The_resolution_arrows_offer_only_sizes_that_fit_the_monitor(int monitorWidth, int monitorHeight, int presses, string shown)
    {
        // A size is stored as width times 10000 plus height: 25601440 is 2560 x 1440. The downward
        // cases start there because it fits neither of their monitors; the upward ones start from
        // 1280 x 720.
        var game = MenuSteps.AtMainMenu(5, 5, s => s.SetInt(PcSettings.Resolution.Key, presses < 0 ? 25601440 : 12800720));
        game.World.Device.MonitorWidth = monitorWidth;
        game.World.Device.MonitorHeight = monitorHeight;
        game.Click("SettingsButton");
        game.Click("AllSettingsButton");
        game.Click("DisplayTab");

        // One click down must skip all sizes that do not fit: on 1300 x 800, 1366 x 768 is too
        // wide, so the step lands on 1280 x 720. Ten clicks up run past the last size offered,
        // which shows that the arrow stops there.
        for (var i = 0; i < Math.Abs(presses); i++)
            game.Click(presses > 0 ? "ResolutionUp" : "ResolutionDown");

        Assert.Equal(shown, SettingsScreen.Open!.values[PcSettings.Resolution].Text);
        var (w, h) = DisplaySize.Decode(game.Store.GetInt(PcSettings.Resolution.Key));
        Assert.Equal(shown, $"{w} x {h}");
        Assert.Equal((w, h), (game.World.Application.WindowWidth, game.World.Application.WindowHeight));
    }

    [Fact]
    public void The_traffic_setting_thins_every_loop_at_once_and_fills_it_again()
    {
        var (game, _) = FlightModelTests.Flying();
        var fleet = Fleet(game);
        // With only a few vehicles the shares below would be too coarse to fall reliably in their
        // ranges.
        Assert.True(fleet.Length > 20, $"only {fleet.Length} vehicles");
        int Driving() => fleet.Count(v => v.GameObject.ActiveSelf);

        var shares = new List<float>();
        foreach (var level in new[] { 2, 1, 0, 3 })
        {
            PcSettings.Current.Set(PcSettings.Traffic, level);
            game.Host.Frame();
            shares.Add(Driving() / (float)fleet.Length);
        }

        // Levels 2 and 1 stand for about two thirds and one third of the fleet. The ranges are
        // loose because the count depends on how the vehicles' ranks fall; levels 0 and 3 must be
        // exact.
        Assert.InRange(shares[0], 0.5f, 0.8f);
        Assert.InRange(shares[1], 0.2f, 0.5f);
        Assert.Equal(0f, shares[2]);
        Assert.Equal(1f, shares[3]);
        // A vehicle put back on the road drives on round its loop.
        var back = fleet.Where(v => v.rank >= 2f / 3f).ToArray();
        // Level 0 had switched off the whole fleet, these vehicles included. One of them moving
        // more than a unit in a second is enough, so a vehicle that happens to stand still does
        // not fail the test.
        var before = back.Select(v => v.Transform.Position).ToArray();
        game.Seconds(1f);
        Assert.Contains(back.Select((v, i) => System.Numerics.Vector3.Distance(v.Transform.Position, before[i])), d => d > 1f);
    }

    /// <summary>The traffic of the world being flown (the other worlds' vehicles are built but asleep).</summary>
    private static TrafficShare[] Fleet(GameFixture game) =>
        [.. game.World.Roots.SelectMany(r => r.GetComponentsInChildren<TrafficShare>(includeInactive: true)).Where(v => v.Transform.Parent!.GameObject.ActiveInHierarchy)];

    [Fact]
    public void Traffic_built_after_the_choice_comes_up_thinned()
    {
        var game = new GameFixture(seed: s =>
        {
            // Returning hands back a seeding action, which is run on the same store. Both writes
            // happen before the scene opens, so the traffic is built with level 1 already chosen.
            GameFixture.Returning(level: 6, currentLevel: 5)(s);
            s.SetInt(PcSettings.Traffic.Key, 1);
        }).OpenGameScene().DismissBriefing();
        var fleet = Fleet(game);
        var driving = fleet.Count(v => v.GameObject.ActiveSelf);
        Assert.InRange(driving / (float)fleet.Length, 0.2f, 0.5f);
        Assert.All(fleet.Where(v => v.GameObject.ActiveSelf), v => Assert.True(v.rank < 1f / 3f));
    }
}
