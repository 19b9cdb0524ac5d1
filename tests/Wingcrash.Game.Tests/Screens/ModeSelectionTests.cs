/*
 * Checks the mode selection screen: which modes are locked, the progress it shows, what a click on
 * a mode stores and where Next leads. Tests seed a returning player, open the screen as canvas 6
 * and compare the widgets with the stored keys. The highest level decides the locks and progress,
 * while the current level decides the scenery behind the menu. The last test starts on the main
 * menu instead and goes to this screen and back by keyboard.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Screens;

public sealed class ModeSelectionTests
{
    /// <summary>
    /// Needs an open mode selection canvas and fetches the component anew on each read.
    /// </summary>
    private static ModeSelection Screen => UiManager.Instance!.modeSelectionCanvas!.GetComponent<ModeSelection>()!;

    /// <summary>
    /// The career opens at level 4 and free fly at level 13, so rows 3 and 12 are the last locked
    /// ones. Lessons done are level - 1, at most 3; career progress is level - 3, at least 0, so
    /// level 12 gives 9/10 and a bar of 0.9.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, true, "0/10", 0f, "0/3")]
    [InlineData(3, 3, true, true, "0/10", 0f, "2/3")]
    [InlineData(4, 4, false, true, "1/10", 0.1f, "3/3")]
    [InlineData(12, 12, false, true, "9/10", 0.9f, "3/3")]
    [InlineData(13, 13, false, false, "10/10", 1f, "3/3")]
    public void Locks_and_progress_follow_the_highest_level(int level, int current, bool careerLocked, bool freeFlyLocked, string careerText, float careerFill, string tutorialText)
    {
        MenuSteps.AtMainMenu(level, current).Open(6);
        var s = Screen;
        Assert.Equal(careerLocked, s.careerLockImg.Shown());
        Assert.Equal(freeFlyLocked, s.freeFlyLockImg.Shown());
        Assert.Equal(careerText, s.levelsText!.Text);
        Assert.Equal(careerFill, s.levelsBar!.FillAmount, 3);
        Assert.Equal(tutorialText, s.tutorailText!.Text);
    }

    /// <summary>
    /// Each row is one level short of opening its mode, and each mode has its own text: index 0 for
    /// the career, 1 for free fly.
    /// </summary>
    [Theory]
    [InlineData("Career", 3, 0)]
    [InlineData("FreeFly", 12, 1)]
    public void A_locked_mode_explains_itself_and_keeps_the_choice(string entry, int level, int message)
    {
        var game = MenuSteps.AtMainMenu(level, level).Open(6);
        // Both the choice on screen and the stored one are noted before the click, since a refused
        // mode must change neither.
        var before = Screen.SelectedMode;
        var stored = game.Key(K.ModeNumber);
        game.Click($"ModeSelection/Content/ModeParts/{entry}/Face");
        var ui = UiManager.Instance!;
        Assert.True(ui.learningAlert.Shown());
        Assert.Equal(ui.learningText[message], ui.learningAlertText!.Text);
        Assert.Equal(before, Screen.SelectedMode);
        Assert.Equal(stored, game.Key(K.ModeNumber));
    }

    [Fact]
    public void Next_with_lesson_two_goes_to_the_hangar_for_level_two()
    {
        var game = MenuSteps.AtMainMenu(2, 2, s => s.SetInt(K.IsTutorialSecPartComp, 1)).Open(6);
        game.Click("ModeSelection/Content/ModeParts/Training/Lesson2/Face");
        game.Click("NextButton");
        var ui = UiManager.Instance!;
        Assert.True(ui.planeSelectionCanvas.Shown());
        Assert.False(ui.modeSelectionCanvas.IsAlive());
        // This key reads 1 even though a lesson was chosen, so a value other than zero does not
        // mean free fly.
        Assert.Equal(1, game.Key(K.freeFlyModeSelected));
        Assert.Equal(2, game.Key(K.currentLevel));
        Assert.Equal(2, game.Key(K.TutorialModeSelected));
    }

    [Fact]
    public void Next_with_a_stored_choice_past_free_fly_does_nothing()
    {
        // Seeds a mode number beyond the last choice. Next must then neither throw nor leave the
        // screen.
        var game = MenuSteps.AtMainMenu(13, 13, s => s.SetInt(K.ModeNumber, 6)).Open(6);
        Screen.MoveNextScreen();
        game.Host.Frame();
        Assert.True(UiManager.Instance!.modeSelectionCanvas.Shown());
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_scenery_behind_the_menu_follows_the_current_level(int current, bool desert)
    {
        MenuSteps.AtMainMenu(9, current).Open(6);
        var hub = ReferenceManager.Instance!;
        // Both sceneries are checked, because switching one on without switching the other off
        // would show them together. Level 7 is the first with the desert.
        Assert.Equal(desert, hub.desertEnviro!.ActiveSelf);
        Assert.Equal(!desert, hub.cityEnviro!.ActiveSelf);
    }

    [Fact]
    public void Keyboard_enter_presses_get_ready_and_escape_goes_back()
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        game.Host.TapKey(Engine.Input.Key.Enter);
        game.Seconds(0.2f);
        var ui = UiManager.Instance!;
        Assert.True(ui.modeSelectionCanvas.Shown());
        game.Host.TapKey(Engine.Input.Key.Escape);
        game.Seconds(0.2f);
        Assert.True(ui.mainMenuCanvas.Shown());
        // Going back must remove the mode screen, not just hide it, hence the check for a dead
        // object.
        Assert.False(ui.modeSelectionCanvas.IsAlive());
    }
}
