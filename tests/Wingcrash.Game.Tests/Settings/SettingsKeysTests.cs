using Wingcrash.Game.Flight;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Settings;
using Wingcrash.Game.Tests.Screens;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Settings;

/// <summary>The settings screen from the keyboard or the pad alone: pages turned, rows picked, values changed.</summary>
public sealed class SettingsKeysTests
{
    /// <summary>Inputs from the first page with nothing focused, the page they end on, and the key they change to what.</summary>
    public static TheoryData<string, string, string, float> Walks => new()
    {
        // Down focuses the first row; Left on a stepper steps it down.
        { "Down Left", "Audio", K.Sound, 0.9f },
        // A page turned by the keys has its first row focused; Up wraps round to the last row; Enter steps a stepper up.
        { "Tab Right", "Controls", Joystick.InvertPitchKey, 1f },
        { "Tab Up Up Left Left Enter", "Controls", PcSettings.DeadZone.Key, 0.1f },
        { "Tab Down Down Right", "Controls", PcSettings.DeadZone.Key, 0.2f },
        { "Tab Down Down Down Down Right", "Controls", Joystick.InvertPitchKey, 1f },
        // Shift+Tab goes back a page.
        { "Tab LeftShift+Tab Down Left", "Audio", K.Music, 0.9f },
        // The pad: shoulders turn the page, the cross moves and changes, south presses.
        { "RightShoulder South", "Controls", Joystick.InvertPitchKey, 1f },
        { "RightShoulder LeftShoulder DpadDown DpadLeft", "Audio", K.Music, 0.9f },
        // A page turn starts again from the new page's first row.
        { "Down Down Tab Right", "Controls", Joystick.InvertPitchKey, 1f },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Keys_and_pad_turn_pages_pick_rows_and_change_values(string inputs, string page, string key, float stored)
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        game.Click("SettingsButton");
        game.Click("AllSettingsButton");

        foreach (var input in inputs.Split(' '))
            game.Press(input);

        var screen = SettingsScreen.Open!;
        Assert.Equal(page, screen.CurrentPage!.Name);
        Assert.True(screen.CurrentPage.Body.ActiveSelf);
        Assert.All(screen.pages.Where(p => p != screen.CurrentPage), p => Assert.False(p.Body.ActiveSelf));
        var value = PcSettings.All.Single(s => s.Key == key).IsFloat ? game.Store.GetFloat(key) : game.Store.GetInt(key);
        Assert.Equal(stored, value, 3);
    }

    [Fact]
    public void Escape_closes_the_screen_from_any_page_and_alt_enter_presses_nothing()
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        game.Click("SettingsButton");
        game.Click("AllSettingsButton");
        game.Press("Tab");
        game.Press("Down");
        game.Press("LeftAlt+Enter");
        Assert.Equal(0, game.Store.GetInt(Joystick.InvertPitchKey, 0));

        game.Press("Escape");

        Assert.Null(SettingsScreen.Open);
    }
}
