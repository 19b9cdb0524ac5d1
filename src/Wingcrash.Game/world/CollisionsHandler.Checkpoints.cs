/*
 * Counts a checkpoint the plane has flown through and sets up what comes next. PassCheckpoint
 * raises the level controller's count, copies it to the game manager, and then either reveals the
 * next waypoint or, once the required count is reached, opens the way to the final destination.
 * Along the way, trigger and checkpoint names combined with tutorial counters decide which
 * tutorial step plays, and the stored level number picks level-specific behaviour. The game
 * manager and hub must exist by then; the tutorial and UI may be absent.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI.Animation;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Scenery;

public sealed partial class CollisionsHandler
{
    /// <summary>
    /// Set only once a level controller has been found, so a trigger outside one is never
    /// remembered as counted.
    /// </summary>
    private GameObject? lastCheckpointTrigger;

    private void PassCheckpoint(GameObject trigger)
    {
        // The plane's sensors can all report one trigger in the same step; it counts once.
        if (trigger == lastCheckpointTrigger)
            return;
        var controller = trigger.GetComponentInParent<LevelController>();
        // A trigger outside any level controller is a level-data error, reported when the level loaded.
        if (controller is null)
            return;
        lastCheckpointTrigger = trigger;
        var gm = GameManager.Instance!;
        var hub = ReferenceManager.Instance!;
        hub.checkPointSound?.Play();
        controller.currentPoints++;
        gm.requiredCheckpoints = controller.requiredPoints;
        gm.currentCheckpoints = controller.currentPoints;
        var tutorial = TutorialManager.Instance;
        var ui = UiManager.Instance;
        if (tutorial is not null && ui is not null)
            CheckpointTutorialSteps(trigger.Name, tutorial, ui);
        // The parent is fetched before its trigger is destroyed, because it carries the ring that
        // plays the passing flash and the name that the later tutorial checks compare.
        var checkpoint = trigger.Transform.Parent?.GameObject;
        Destroy(trigger);
        checkpoint?.GetComponent<CheckpointRing>()?.Passed();
        if (gm.currentCheckpoints < gm.requiredCheckpoints)
            RevealNext(controller, gm, hub, checkpoint, tutorial, ui);
        else
            AllCollected(gm, hub, checkpoint, tutorial, ui);
        ReportCheckpoint(gm.currentCheckpoints);
    }

    private void CheckpointTutorialSteps(string triggerName, TutorialManager tutorial, UiManager ui)
    {
        var first = tutorial.firstTutorialPart;
        // The step needs an exact counter value and moves it from 5 to 6, so another trigger with
        // the same name cannot replay it.
        if (triggerName == "NotUpdate" && !first.IsTutorialCompleted() && first.currentTutorialPoints == 5)
        {
            first.currentTutorialPoints++;
            if (first.joyStickAnimUpandDown is { } hint)
            {
                // Leaves two siblings after the hint: with 8 children it goes to index 5. Fewer
                // than three children would make the index negative.
                if (hint.Transform.Parent is { } parent)
                    hint.Transform.SetSiblingIndex(parent.ChildCount - 3);
                hint.SetActive(true);
            }
            first.joystickDarkImg?.SetActive(true);
            SetFlightModel(false);
            ShowInstruction(ui, first.tutorialInstruction, 1);
        }
        var second = tutorial.secTutorialPart;
        if (triggerName == "TutorialPoint" && !second.IsTutorialCompleted() && second.currentTutorialPoints == 4)
        {
            second.currentTutorialPoints++;
            SetFlightModel(false);
            // The second part borrows the first part's widgets and its instruction list, taking
            // the entry at index 2.
            first.tutorialLeftRightAnim?.SetActive(true);
            first.joystickDarkImg?.SetActive(true);
            ShowInstruction(ui, first.tutorialInstruction, 2);
        }
    }

    private void RevealNext(LevelController controller, GameManager gm, ReferenceManager hub, GameObject? passed, TutorialManager? tutorial, UiManager? ui)
    {
        // The count has already been raised, so it doubles as the index of the next waypoint: at 1
        // it reveals child 1, the second one. The bound covers a level that requires more points
        // than it has waypoints.
        if (controller.wayPoints is { } wayPoints && gm.currentCheckpoints < wayPoints.ChildCount)
        {
            var next = wayPoints.GetChild(gm.currentCheckpoints).GameObject;
            next.SetActive(true);
            SetTarget(hub, next);
        }
        var third = tutorial?.thirdTutorialPart;
        if (passed?.Name == "FirsCkPt" && third is not null && !third.IsTutorialCompleted() && third.currentTutorialPoints == 1)
        {
            third.currentTutorialPoints++;
            SetFlightModel(true);
            third.joyStickAnimDown?.SetActive(false);
            tutorial!.firstTutorialPart.sliderDarkImg?.SetActive(false);
            ui?.instructionWithCaptain?.SetActive(false);
            // The order matters if both share a parent: the instruction panel ends up last, with
            // the throttle just before it.
            ui?.planeThrotleParent?.Transform.SetAsLastSibling();
            ui?.instructionWithCaptain?.Transform.SetAsLastSibling();
        }
        // Level 5 gets missile control here, while checkpoints are still missing; level 7 gets it
        // only in AllCollected.
        if (Prefs.GetInt(K.currentLevel) == 5)
            hub.airPlaneScript?.EnableMissileContol();
    }

    private void AllCollected(GameManager gm, ReferenceManager hub, GameObject? passed, TutorialManager? tutorial, UiManager? ui)
    {
        var level = Prefs.GetInt(K.currentLevel);
        if (level is 2 or 3)
        {
            gm.maxRadius = 250f;
            gm.maxHeight = 90f;
            // The current values start from the rig's second orbit, so the rig needs at least two.
            // Without a rig they stay as they were, though the limits above still change.
            if (hub.cineFreeLookCam is { } rig)
            {
                gm.currRadius = rig.Orbits[1].Radius;
                gm.currHeight = rig.Orbits[1].Height;
            }
        }
        var last = passed?.Name == "lastcheckpoint";
        var third = tutorial?.thirdTutorialPart;
        if (last && third is not null && !third.IsTutorialCompleted() && third.currentTutorialPoints == 2)
        {
            third.currentTutorialPoints++;
            tutorial!.firstTutorialPart.sliderDarkImg?.SetActive(true);
            ui?.instructionWithCaptain?.SetActive(true);
            if (ui is not null)
                ShowInstruction(ui, third.tutorialInstruction, 1);
            if (ui?.planeTrottle is { } throttle)
                throttle.Interactable = true;
            tutorial.SliderDownAnim?.SetActive(true);
            SetFlightModel(false);
            if (MainPlane() is { } p)
                p.deaccelerationSpeed = 15f;
        }
        if (last)
            gm.InstructionForLandingLevel();
        // Levels 1 and 2 hold the objective back until their own tutorial part is completed, and a
        // missing tutorial counts as completed. Level 3 does not show it from here.
        var showObjective = level switch
        {
            1 => tutorial?.firstTutorialPart.IsTutorialCompleted() ?? true,
            2 => tutorial?.secTutorialPart.IsTutorialCompleted() ?? true,
            3 => false,
            _ => true,
        };
        if (showObjective && ui is not null)
        {
            ui.showPermanentObjective = true;
            ui.ShowObjective();
        }
        gm.allCheckPointsCollected = true;
        if (level is 7 or 5)
            hub.airPlaneScript?.EnableMissileContol();
        // Unlike in the switch above, a missing tutorial counts as not completed here, so the
        // outro is skipped.
        if (tutorial?.firstTutorialPart.IsTutorialCompleted() ?? false)
            ui?.PlayOutroAnim(ui.gpObjective?.GetComponent<UiAnimator>(), true);
        if (hub.finalDestinationPoint is { } destination)
        {
            destination.SetActive(true);
            SetTarget(hub, destination);
        }
    }

    /// <summary>The thing to fly to next: the hub's target and the visibility checker's.</summary>
    private static void SetTarget(ReferenceManager hub, GameObject target)
    {
        // Both holders change together, or the visibility check would keep following the previous
        // target.
        hub.currentTarget = target;
        if (checkIsVisible.Instance is { } visibility)
            visibility.target = target;
    }

    private static void ReportCheckpoint(int count)
    {
        if (AnalyticsManager.Instance is not { } analytics)
            return;
        var level = Prefs.GetInt(K.currentLevel);
        // Levels from 4 up are renumbered from 1 under their own prefix: level 5 is reported as
        // C_Level 2, level 3 as T_Level 3.
        analytics.ReportEvent(level >= 4
            ? "C_Level_" + GameManager.N(level - 3) + "_Checkpoint_" + GameManager.N(count) + "_Picked"
            : "T_Level_" + GameManager.N(level) + "_Checkpoint_" + GameManager.N(count) + "_Picked");
    }

    private static void ShowInstruction(UiManager ui, List<string> lines, int index)
    {
        // An index past the end of the list still shows the panel, leaving its text untouched.
        if (index < lines.Count)
            TutorialManager.ShowInstruction(ui, lines[index]);
        else
            ui.instructionWithCaptain?.SetActive(true);
    }

    /// <summary>
    /// Looked up afresh on each call; null when the hub, the player or its controller is missing,
    /// in which case callers skip their change.
    /// </summary>
    private static Flight.SimpleAirPlaneController? MainPlane() =>
        ReferenceManager.Instance?.mainPlayer?.GetComponent<Flight.SimpleAirPlaneController>();

    private static void SetFlightModel(bool on)
    {
        if (MainPlane() is { } p)
            p.Enabled = on;
    }
}
