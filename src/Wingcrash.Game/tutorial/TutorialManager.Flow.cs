/*
 * Runs the in-flight steps of the three lessons by switching hint objects, the throttle, the pause
 * button and the plane's script on or off. StartTutorialInGP picks the steps from the saved level
 * and the records' counters: the first two lessons show a throttle hint at once, the third goes
 * through a timed coroutine. ThrottleHintCleared and LandingHint later hide hints and enable the
 * plane again. The darkening image comes from the first record whichever lesson is flown.
 */
using System.Collections;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>Starts the in-flight part of the current tutorial level.</summary>
    public void StartTutorialInGP()
    {
        var ui = UiManager.Instance!;
        var level = Prefs.GetInt(K.currentLevel);
        // The level is not tested here, only that the counter stands at 3; moving it to 4 keeps a
        // second call from showing the hint again.
        if (!firstTutorialPart.IsTutorialCompleted() && firstTutorialPart.currentTutorialPoints == 3)
        {
            firstTutorialPart.currentTutorialPoints = 4;
            ShowThrottleHint(ui, firstTutorialPart.tutorialInstruction[0]);
        }
        if (level == 2 && !secTutorialPart.IsTutorialCompleted() && secTutorialPart.currentTutorialPoints == 0)
        {
            secTutorialPart.currentTutorialPoints = 1;
            ShowThrottleHint(ui, secTutorialPart.tutorialInstruction[0]);
        }
        if (level == 3 && !thirdTutorialPart.IsTutorialCompleted() && thirdTutorialPart.currentTutorialPoints == 0)
        {
            thirdTutorialPart.currentTutorialPoints = 1;
            if (ui.planeTrottle is not null)
                ui.planeTrottle.Interactable = false;
            if (ui.pauseBtn is not null)
                ui.pauseBtn.Interactable = false;
            // The plane stays off through the coroutine's waits and after its hint, until
            // LandingHint or ThrottleHintCleared enables it.
            SetPlaneEnabled(false);
            StartCoroutine(ThirdPartRoutine());
        }
    }

    private void ShowThrottleHint(UiManager ui, string instruction)
    {
        firstTutorialPart.sliderDarkImg?.SetActive(true);
        firstTutorialPart.sliderUpAnim?.SetActive(true);
        ShowInstruction(ui, instruction);
    }

    private IEnumerator ThirdPartRoutine()
    {
        yield return new WaitForSeconds(3f);
        var pathCam = GameManager.Instance?.currentLevelControllerScript?.pathCam;
        if (pathCam is not null)
            pathCam.Priority = 4;
        // With the 3 seconds above, the hint comes up about 5.1 seconds after the lesson starts.
        yield return new WaitForSeconds(2.1f);
        var ui = UiManager.Instance!;
        thirdTutorialPart.joyStickAnimDown?.SetActive(true);
        firstTutorialPart.sliderDarkImg?.SetActive(true);
        ui.joyStick?.Transform.SetAsLastSibling();
        ShowInstruction(ui, thirdTutorialPart.tutorialInstruction[0]);
        if (ui.planeTrottle is not null)
            ui.planeTrottle.Value = 70;
        // Repeats the hold set before the coroutine began, so the plane is off here even if it was
        // enabled during the waits.
        SetPlaneEnabled(false);
    }

    /// <summary>The throttle lesson is answered: the plane flies again and the hints go away.</summary>
    internal void ThrottleHintCleared()
    {
        SetPlaneEnabled(true);
        firstTutorialPart.sliderUpAnim?.SetActive(false);
        firstTutorialPart.sliderDarkImg?.SetActive(false);
        UiManager.Instance?.instructionWithCaptain?.SetActive(false);
        AnalyticsManager.Instance?.ReportEvent("T_Level" + GameManager.N(Prefs.GetInt(K.currentLevel)) + "ThrottleUp");
    }

    /// <summary>The throttle is down for landing: hand the stick back and lock the throttle.</summary>
    internal void LandingHint()
    {
        var ui = UiManager.Instance!;
        thirdTutorialPart.joyStickAnimDown?.SetActive(true);
        SetPlaneEnabled(true);
        SliderUpAnim?.SetActive(false);
        firstTutorialPart.sliderDarkImg?.SetActive(false);
        ui.instructionWithCaptain?.SetActive(false);
        if (ui.planeTrottle is not null)
            ui.planeTrottle.Interactable = false;
        SliderDownAnim?.SetActive(false);
    }

    /// <summary>Once the first lesson's plane answers the stick, its own hint track asks for the stick all the way, then the climb.</summary>
    internal void ShowFullStickHint()
    {
        // This tests the manager's own counter, not the one in firstTutorialPart; jumping from 3
        // to 5 makes a repeated call return here.
        if (CheckTutorialComplete() || currentTutorialPoints != 3)
            return;
        currentTutorialPoints = 5;
        joyStickText?.SetActive(true);
        joyStickAnimUp?.SetActive(true);
    }

    /// <summary>Opens the tutorial-complete panel; false when the scene has none.</summary>
    internal bool ShowCompletePanel()
    {
        if (tutorialCompleteCanvas is null)
            return false;
        tutorialCompleteCanvas.SetActive(true);
        return true;
    }

    /// <summary>
    /// The text goes through Describe, which names the controls for the input in use and returns
    /// the template unchanged without control words or a current world.
    /// </summary>
    internal static void ShowInstruction(UiManager ui, string text)
    {
        ui.instructionWithCaptain?.SetActive(true);
        if (ui.instructionText is not null)
            ui.instructionText.Text = Describe(text);
    }

    private static void SetPlaneEnabled(bool enabled)
    {
        var plane = ReferenceManager.Instance?.airPlaneScript;
        if (plane is not null)
            plane.Enabled = enabled;
    }
}
