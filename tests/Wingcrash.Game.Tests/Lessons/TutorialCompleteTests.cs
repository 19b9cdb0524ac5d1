/*
 * Completes the third lesson and checks which screen comes up: the tutorial complete panel on a
 * first pass, the level result at once on a repeat. On a first pass it also clicks the panel's
 * button, which must close the panel and open the result.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Lessons;

public sealed class TutorialCompleteTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_first_pass_of_the_last_lesson_opens_the_tutorial_complete_panel_whose_button_opens_the_result(bool passedBefore, bool panel)
    {
        using var run = TutorialStepTests.Learner(3);
        // Learner leaves the third lesson not done, so a repeat has to be written over it before
        // the level completes.
        if (passedBefore)
            run.Game.Store.SetInt(K.IsTutorialThirdPartComp, StoreCodes.Tutorial.Done);
        var gm = LevelRun.Manager;
        gm.levelCompleteCheck = true;
        gm.LevelComplete();
        run.Game.Host.Frame();

        var complete = TutorialManager.Instance!.tutorialCompleteCanvas!;
        Assert.Equal(panel, complete.ActiveSelf);
        Assert.Equal(!panel, LevelRun.CompleteShown);
        // Holds for both rows: the lesson is stored as passed before the button is clicked.
        Assert.Equal(StoreCodes.Tutorial.Done, run.Game.Key(K.IsTutorialThirdPartComp));
        if (!panel)
            return;

        run.Game.Seconds(0.5f);
        var button = World.Current.Find("ContinueButton")!.GetComponent<RectTransform>()!;
        run.Game.Host.Click(button.WindowCenter(run.Game.World.Device.ScreenHeight));
        run.Game.Host.Frames(3);
        Assert.False(complete.ActiveSelf);
        Assert.True(LevelRun.CompleteShown);
        Assert.Equal(StoreCodes.Tutorial.Done, run.Game.Key(K.IsTutorialCompleted));
        Assert.False(UiManager.Instance!.gameplayCanvas!.ActiveSelf);
    }
}
