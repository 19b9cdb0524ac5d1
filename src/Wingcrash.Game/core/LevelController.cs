/*
 * Brings a level to life once its instance is in the scene. Awake switches the scenery; OnEnable
 * then hands checkpoints, markers and the cut scene to GameManager and ReferenceManager and has
 * the plane placed. The rest is timed from there: cameras after 0.4 seconds, tutorial and
 * analytics after 2, the throttle hint after 5. The delayed steps read the shared hub again
 * instead of keeping copies, so they see the target and cameras as they are at that moment.
 */
using System.Collections;
using System.Numerics;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

/// <summary>
/// On the root of every level resource: picks the world, registers the checkpoints and markers,
/// places the plane and schedules the level's opening.
/// </summary>
public sealed class LevelController : Behaviour
{
    /// <summary>
    /// Each direct child counts as one checkpoint, and the first child is the first target, so
    /// child order matters.
    /// </summary>
    public Transform? wayPoints;
    /// <summary>
    /// Overwritten in OnEnable with the number of waypoint children; a value set in the level data
    /// does not last.
    /// </summary>
    public int requiredPoints;
    /// <summary>
    /// Copied into GameManager.currentCheckpoints on enable as the starting count.
    /// </summary>
    public int currentPoints;
    public GameObject? finalDestinationIcon;
    public GameObject[] AiPlane = [];
    public GameObject? levelDeflectPoint;
    public GameObject? levelCutScene;
    public GameObject[] tutorial1Buildings = [];
    public GameObject? level2TutorailParticles;
    public GameObject[] level1GroundObj = [];
    public FreeLookRig? pathCam;

    /// <summary>The target's own view; the building target hands the camera to it when it falls.</summary>
    public VirtualCamera? secondCam;

    /// <summary>Camera brain of the level's cut scene (kept with the level; not driven from here).</summary>
    public CameraBrain? cineBrain;

    /// <summary>The cut scene's camera object, shown and hidden by the plane's checkpoint handler.</summary>
    public GameObject? levelCutScenecamera;

    /// <summary>
    /// Read from the store on each use, so a mode change shows at the next check.
    /// </summary>
    private static bool LevelMode => Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels;

    protected override void Awake() => ActiveEnviro();

    private static void ActiveEnviro()
    {
        var hub = ReferenceManager.Instance!;
        if (LevelMode)
        {
            // Level 6 still flies over the city, level 7 is the first over the desert. The
            // free-fly world and hill patch are not touched in level mode.
            var desert = Prefs.GetInt(K.currentLevel) > 6;
            hub.cityEnviro?.SetActive(!desert);
            hub.desertEnviro?.SetActive(desert);
            return;
        }
        // GameManager.SetPosPlayerPlane makes the same four switches for free flight, so a change
        // here has to be made there too.
        hub.cityEnviro?.SetActive(false);
        hub.desertEnviro?.SetActive(false);
        hub.freeFlyEnviro?.SetActive(true);
        hub.hillPatch?.SetActive(false);
    }

    /// <summary>
    /// Registers the level first and places the plane afterwards. Both managers must already exist,
    /// since their instances are used without a null check.
    /// </summary>
    protected override void OnEnable()
    {
        AudioListener.Pause = false;
        var gm = GameManager.Instance!;
        var hub = ReferenceManager.Instance!;
        // A level without a waypoint parent requires 0 checkpoints and, below, gets no first
        // target.
        requiredPoints = wayPoints?.ChildCount ?? 0;
        gm.requiredCheckpoints = requiredPoints;
        gm.currentCheckpoints = currentPoints;
        gm.currentLevelControllerScript = this;
        var level = Prefs.GetInt(K.currentLevel);
        if (LevelMode)
        {
            hub.finalDestinationPoint = finalDestinationIcon;
            hub.currentTarget = wayPoints is { ChildCount: > 0 } ? wayPoints.GetChild(0).GameObject : null;
            // A level without its own cut scene or deflect point leaves the hub's earlier value in
            // place, whereas the final destination above is replaced even by null.
            if (levelCutScene is not null)
                hub.cutSceneObject = levelCutScene;
            // The signal is static and outlives the level, so OnDisable has to take the handler
            // off again or an unloaded level would still be called.
            GameManager.onPlayerWrongDir += bindFuncForPlayerWrongDir;
            if (levelDeflectPoint is not null)
                hub.levelDeflectPoint = levelDeflectPoint;
            var tutorial = TutorialManager.Instance;
            // Levels 1 and 2 hold the objective back until their tutorial part is completed. With
            // no tutorial manager the part counts as completed.
            var showObjective = level switch
            {
                1 => tutorial?.firstTutorialPart.IsTutorialCompleted() ?? true,
                2 => tutorial?.secTutorialPart.IsTutorialCompleted() ?? true,
                _ => true,
            };
            if (showObjective)
                UiManager.Instance?.ShowObjective();
        }
        // Invoke looks methods up by name; nameof keeps these calls in step when a method is
        // renamed.
        Invoke(nameof(PlayAnimOfCam), 0.4f);
        Invoke(nameof(ReportFB), 2f);
        gm.SetPosPlayerPlane();
        StartCoroutine(ShowHandForThrotle());
        if (ReviewManagerHandle.AsksAt(level))
            ReviewManagerHandle.Instance?.ReviewRequest();
    }

    /// <summary>
    /// Free flight never subscribes; removing a handler that is not there does nothing.
    /// </summary>
    protected override void OnDisable() => GameManager.onPlayerWrongDir -= bindFuncForPlayerWrongDir;

    private void PlayAnimOfCam()
    {
        var hub = ReferenceManager.Instance!;
        if (hub.cineFreeLookCam.IsAlive())
            hub.cineFreeLookCam.GameObject.SetActive(true);
        if (hub.playerAnimCam.IsAlive())
            hub.playerAnimCam.SetActive(false);
    }

    /// <summary>
    /// Runs two seconds after enabling. Free flight only swaps the objective text and counts the
    /// flight, then returns before any tutorial or checkpoint work.
    /// </summary>
    public void ReportFB()
    {
        var level = Prefs.GetInt(K.currentLevel);
        var ui = UiManager.Instance!;
        if (!LevelMode)
        {
            ui.firstLevelobjective?.GameObject.SetActive(false);
            if (ui.otherLevelObjectives is not null)
            {
                ui.otherLevelObjectives.GameObject.SetActive(true);
                ui.otherLevelObjectives.Text = GameManager.Instance!.freeFlyObjective;
            }
            if (AnalyticsManager.Instance is { } analytics)
            {
                // Raised before the event name is built, so the number includes this flight.
                // Without an analytics manager the count stays put.
                K.freeFlyLevelPlayedCount++;
                analytics.ReportEvent("Level_FreeFlyingPlayed_" + GameManager.N(K.freeFlyLevelPlayedCount));
            }
            return;
        }
        var hub = ReferenceManager.Instance!;
        if (checkIsVisible.Instance is { } visibility)
        {
            visibility.target = hub.currentTarget;
            visibility.cam = hub.mainCam;
        }
        TutorialManager.Instance?.StartTutorialInGP();
        StartCoroutine(CheckTutorial());
        // Level 1 flown again after the tutorial: its buildings and deflect point go away and the
        // ground objects take the "env" tag.
        if (level == 1 && Prefs.GetInt(K.IsTutorialCompleted) == StoreCodes.Tutorial.Done)
        {
            foreach (var b in tutorial1Buildings)
                b.SetActive(false);
            levelDeflectPoint?.SetActive(false);
            foreach (var g in level1GroundObj)
                g.Tag = "env";
        }
        // Sets the same 70 that SetPosPlayerPlane gives an air start, but here whatever the
        // tutorial state.
        if (level == 3 && ui.planeTrottle is not null)
            ui.planeTrottle.Value = 70;
        // Career numbering starts over after the three tutorial levels: level 4 is reported as
        // career level 1, level 3 as tutorial level 3.
        AnalyticsManager.Instance?.ReportEvent(level > 3 ? $"C_Level_{GameManager.N(level - 3)}_Start" : $"T_Level_{GameManager.N(level)}_Started");
    }

    private IEnumerator ShowHandForThrotle()
    {
        yield return new WaitForSeconds(5f);
        var tutorial = TutorialManager.Instance;
        // Checked after the wait, so a player who has used the throttle within five seconds sees
        // no hint.
        if (Prefs.GetInt(K.currentLevel) > 3 && tutorial is { isThrotlePressed: false })
            tutorial.SliderUpAnim?.SetActive(true);
    }

    private IEnumerator CheckTutorial()
    {
        var tutorial = TutorialManager.Instance;
        var ui = UiManager.Instance!;
        // GameManager.Start restores this point from TutorialRestartIndex after loading the level;
        // the two-second delay before this routine leaves time for that.
        if (tutorial is not null && !tutorial.firstTutorialPart.IsTutorialCompleted() && tutorial.firstTutorialPart.currentTutorialPoints == 2)
        {
            if (ui.pauseBtn is not null)
                ui.pauseBtn.Interactable = false;
            if (ui.getCashBtn is not null)
                ui.getCashBtn.Interactable = false;
        }
        yield return new WaitForSeconds(1f);
        if (Prefs.GetInt(K.currentLevel) == 3 && tutorial is not null && !tutorial.thirdTutorialPart.IsTutorialCompleted())
        {
            level2TutorailParticles?.SetActive(true);
            if (pathCam is not null)
                pathCam.Priority = 12;
        }
    }

#pragma warning disable IDE1006 // the name the wrong-direction signal knows
    /// <summary>
    /// Lines the other planes up ahead of the player, facing back at it.
    /// </summary>
    private void bindFuncForPlayerWrongDir()
#pragma warning restore IDE1006
    {
        var player = ReferenceManager.Instance!.mainPlayer!.Transform;
        var euler = player.LocalEulerAngles;
        for (var k = 0; k < AiPlane.Length; k++)
        {
            var t = AiPlane[k].Transform;
            // Spacing grows by 650 units per plane: the first is 650 ahead, the second 1300, the
            // third 1950.
            t.Position = player.Position + (player.Forward * 650f * (k + 1));
            // Half a turn in yaw points the plane at the player; pitch and roll angles are copied
            // unchanged.
            t.LocalEulerAngles = new Vector3(euler.X, euler.Y + 180f, euler.Z);
        }
    }
}
