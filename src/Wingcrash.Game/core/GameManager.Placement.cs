/*
 * Puts the chosen plane where the current level starts it and adds the timed and lifecycle steps
 * around that. LevelController.OnEnable calls SetPosPlayerPlane, which reads the stored level and
 * mode and then takes one of three ways: free flight, ground start or air start. Plane and
 * controller are shared through ReferenceManager and the throttle through UiManager, so both
 * managers must exist by then.
 */
using System.Collections;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Picks the flying plane and puts it at the level's start (air or ground), with the throttle and controller state that start needs.</summary>
    public void SetPosPlayerPlane()
    {
        var hub = ReferenceManager.Instance!;
        // Runs before the level check because it fills hub.mainPlayer and hub.airPlaneScript,
        // which the rest of the method reads.
        SelectFlyingPlane(hub);
        var level = Prefs.GetInt(K.currentLevel);
        if (level < 1)
            return;
        var plane = hub.mainPlayer!;
        if (Prefs.GetInt(K.freeFlyModeSelected) != StoreCodes.FreeFlyModeSelected.Levels)
        {
            hub.cityEnviro?.SetActive(false);
            hub.desertEnviro?.SetActive(false);
            hub.freeFlyEnviro?.SetActive(true);
            hub.hillPatch?.SetActive(false);
            // Free flight borrows entry 3, the start of level 4, so the list needs at least four
            // entries even if no level is flown.
            plane.Transform.Position = PlanePosInAirCheck[3].playerPos!.Position;
            if (hub.cineFreeLookCam.IsAlive())
                hub.cineFreeLookCam.GameObject.SetActive(true);
            if (hub.playerAnimCam.IsAlive())
                hub.playerAnimCam.SetActive(false);
            return;
        }
        // Levels count from 1 and the list from 0: level 1 reads entry 0, level 13 entry 12. A
        // missing entry throws.
        var entry = PlanePosInAirCheck[level - 1];
        var controller = hub.airPlaneScript;
        var throttle = UiManager.Instance!.planeTrottle!;
        var tutorial = TutorialManager.Instance;
        var partOneDone = tutorial?.firstTutorialPart.IsTutorialCompleted() ?? true;
        if (!entry.isPlayerInAir)
        {
            var partTwoDone = tutorial?.secTutorialPart.IsTutorialCompleted() ?? true;
            // Only between tutorial parts one and two does a ground start preset the throttle and
            // hold the controller; otherwise both stay as they are.
            if (!partTwoDone && partOneDone)
            {
                throttle.Value = 30;
                if (controller is not null)
                    controller.Enabled = false;
            }
            plane.Transform.Position = entry.playerPos!.Position;
            return;
        }
        plane.Transform.Position = entry.playerPos!.Position;
        InAir = true;
        if (partOneDone)
        {
            // Throttle, acceleration and current speed get the same number, so the plane enters
            // the air already moving: 70 on level 3, 100 on other air starts.
            var v = level == 3 ? 70 : 100;
            throttle.Value = v;
            controller?.SetAcceleration(v);
            controller?.CurrentSpeed(v);
            throttle.Value = v;
        }
        else if (level >= 4 && controller is not null)
        {
            controller.Enabled = false;
        }
        // Level 5, for example, gets its speed above and then has its controller switched off; an
        // air start on level 3 leaves Enabled untouched.
        if (level != 3 && controller is not null)
            controller.Enabled = false;
        controller?.windParticles?.SetActive(false);
        if (level >= 4)
            Invoke(nameof(SetThroltleAutoUp), 1f);
    }

    /// <summary>
    /// Started by name through Invoke, so it must stay free of parameters.
    /// </summary>
    private void SetThroltleAutoUp() => UiManager.Instance!.planeTrottle!.Value = 100;

    /// <summary>A routine that hides <paramref name="objToHide"/> after <paramref name="waitTime"/> scaled seconds.</summary>
    public IEnumerator HideObjectWithTime(GameObject objToHide, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        objToHide.SetActive(false);
    }

    /// <summary>A routine that shows <paramref name="objToHide"/> after <paramref name="waitTime"/> scaled seconds.</summary>
    public IEnumerator ShowObjectWithTime(GameObject objToHide, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        objToHide.SetActive(true);
    }

    /// <summary>On the landing levels, asks the player to pull the throttle down before the runway.</summary>
    public void InstructionForLandingLevel()
    {
        var level = Prefs.GetInt(K.currentLevel);
        if (level != 8 && level != 13)
            return;
        isInsttuctionShownByLandingLevel = true;
        var tutorial = TutorialManager.Instance!;
        var ui = UiManager.Instance!;
        tutorial.firstTutorialPart.sliderDarkImg?.SetActive(true);
        ui.instructionWithCaptain?.SetActive(true);
        ui.instructionText!.Text = tutorial.thirdTutorialPart.tutorialInstruction[1];
        ui.planeTrottle!.Interactable = true;
        tutorial.SliderDownAnim?.SetActive(true);
        var controller = ReferenceManager.Instance!.airPlaneScript;
        if (controller is not null)
        {
            // The controller object stays referenced while disabled, so the new deceleration is
            // kept for when it is enabled again.
            controller.Enabled = false;
            controller.deaccelerationSpeed = 15;
        }
    }

    protected override void OnApplicationFocus(bool hasFocus) => WriteLeaveKeys();

    protected override void OnApplicationQuit() => WriteLeaveKeys();

    /// <summary>
    /// GameManager.Start reads ShowMainMenu, so after these writes the next scene start opens the
    /// menus and loads no level. Focus changes in either direction come here.
    /// </summary>
    private static void WriteLeaveKeys()
    {
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.Menus);
        Prefs.SetInt(K.RestartPrefForTutorial, StoreCodes.RestartPrefForTutorial.No);
    }
}
