/*
 * Turns a finished level into stored progress and the next screen. LevelComplete and LevelFail act
 * on the levelCompleteCheck and levelFailCheck flags, and each returns early unless its own flag
 * is the one set. Progress lives in Prefs: currentLevel is the level being played, Level the one
 * that has to be beaten to move on, and levels above 3 are reported as career levels.
 * IncreaseLvlByAd and SceneReload store what the scene should open with, then load it again. The
 * static events are a front for handler lists kept per world.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Services;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

public sealed partial class GameManager
{
    public delegate void StopSound();

    public delegate void OnPlayerWrongDir();

    public delegate void OnRewardTriple();

    /// <summary>
    /// Handlers go into the current world's list, so unsubscribe while the same world is current;
    /// in another world the removal finds nothing and the handler stays subscribed.
    /// </summary>
    public static event StopSound? onStopSound
    {
        add => Callbacks.StopSound += value;
        remove => Callbacks.StopSound -= value;
    }

    public static event OnPlayerWrongDir? onPlayerWrongDir
    {
        add => Callbacks.PlayerWrongDir += value;
        remove => Callbacks.PlayerWrongDir -= value;
    }

    public static event OnRewardTriple? onRewardTriple
    {
        add => Callbacks.RewardTriple += value;
        remove => Callbacks.RewardTriple -= value;
    }

    /// <summary>
    /// The list is null until something subscribes, so raising it with no handlers does nothing.
    /// </summary>
    public static void StopAllPlanesSound() => Callbacks.StopSound?.Invoke();

    public static void RunOnPlayerWrongDir() => Callbacks.PlayerWrongDir?.Invoke();

    public static void RunTripleRewardFunc() => Callbacks.RewardTriple?.Invoke();

    // The lists outlive scene reloads, as their subscribers expect, but belong to one running game (world).
    private static OutcomeCallbacks Callbacks => World.Current.State<OutcomeCallbacks>();

    /// <summary>Acts once on a latched win: reports it, advances progress and opens the level-complete screen.</summary>
    public void LevelComplete()
    {
        // Sounds stop ahead of the flag check, so even a call that returns early silences them.
        StopAllPlanesSound();
        SoundHandler.Instance?.StopBrakeSound();
        // With both flags set, neither this method nor LevelFail goes on.
        if (levelFailCheck || !levelCompleteCheck)
            return;
        var hub = ReferenceManager.Instance!;
        hub.secPlaneCam?.GameObject.SetActive(false);
        if (hub.mainCam is not null)
            hub.mainCam.CullingMask = hub.camLayerMask;
        // Read once: the branches below keep testing the level just played, even after
        // currentLevel is raised.
        var level = Prefs.GetInt(K.currentLevel);
        // Career numbers start again after the three tutorial levels: level 4 reports
        // C_Level_1_Complete, level 3 T_Level_3_Completed.
        Report(level > 3 ? $"C_Level_{N(level - 3)}_Complete" : $"T_Level_{N(level)}_Completed");
        if (level == 1)
            Prefs.SetInt(K.IsTutorialFirstPartComp, StoreCodes.Tutorial.Done);
        if (level == 3)
        {
            // Replaying level 3 once this flag is done leaves the chosen mode alone.
            if (Prefs.GetInt(K.IsTutorialThirdPartComp) is StoreCodes.NeverWritten or StoreCodes.Tutorial.NotDone)
            {
                Prefs.SetInt(K.ModeNumber, StoreCodes.ModeNumber.Career);
                Prefs.SetInt(K.IsTutorialThirdPartComp, StoreCodes.Tutorial.Done);
            }
            Report("Tutorial_Mode_Completed");
        }
        if (level == 2)
        {
            // Must be tested before the flag is set to Done below, or the first-time value would
            // never be stored.
            if (Prefs.GetInt(K.IsTutorialSecPartComp) is StoreCodes.NeverWritten or StoreCodes.Tutorial.NotDone)
                Prefs.SetInt(K.FirstTimeModeScreen, StoreCodes.FirstTimeModeScreen.AfterLevelTwo);
            Prefs.SetInt(K.IsTutorialSecPartComp, StoreCodes.Tutorial.Done);
        }
        var ui = UiManager.Instance!;
        if (Prefs.GetInt(K.IsTutorialFirstPartComp) == StoreCodes.Tutorial.Done || Prefs.GetInt(K.IsTutorialSecPartComp) == StoreCodes.Tutorial.Done)
        {
            ui.gameplayCanvas?.SetActive(false);
            ui.InstantiateCanvas(4);
        }
        // Only beating the level that Level points at advances: with Level at 5, winning 5 moves
        // both values to 6, while replaying 3 changes neither.
        if (level <= 12 && level == Prefs.GetInt(K.Level))
        {
            Prefs.SetInt(K.currentLevel, level + 1);
            Prefs.SetInt(K.Level, Prefs.GetInt(K.Level) + 1);
            Prefs.SetInt(K.IsTutorialCompleted, StoreCodes.Tutorial.Done);
            isLevelIncreased = true;
        }
        // Reads Level afresh, so winning level 12 gets here in the same call.
        if (Prefs.GetInt(K.Level) == 13)
        {
            Prefs.SetInt(K.freeFlyModeSelected, StoreCodes.FreeFlyModeSelected.FreeFly);
            Report("Career_Mode_Completed");
        }
        AdManager.Instance?.ShowInterstitialAd();
        hub.HudObject?.SetActive(false);
    }

    /// <summary>Acts once on a latched loss: hides the HUD and opens the level-fail screen.</summary>
    public void LevelFail()
    {
        StopAllPlanesSound();
        SoundHandler.Instance?.StopBrakeSound();
        if (!levelFailCheck || levelCompleteCheck)
            return;
        var hub = ReferenceManager.Instance!;
        hub.secPlaneCam?.GameObject.SetActive(false);
        if (hub.mainCam is not null)
            hub.mainCam.CullingMask = hub.camLayerMask;
        hub.HudObject?.SetActive(false);
        var ui = UiManager.Instance!;
        ui.gameplayCanvas?.SetActive(false);
        AdManager.Instance?.ShowInterstitialAd();
        ui.InstantiateCanvas(5);
        // Losing a tutorial level sends no event; losing level 4 reports C_Level_1_Fail.
        var level = Prefs.GetInt(K.currentLevel);
        if (level > 3)
            Report($"C_Level_{N(level - 3)}_Fail");
    }

    /// <summary>Skips the level after a rewarded video and restarts the scene on the next one.</summary>
    public void IncreaseLvlByAd()
    {
        var level = Prefs.GetInt(K.currentLevel);
        if (level == 1 && Prefs.GetInt(K.IsTutorialCompleted) != StoreCodes.Tutorial.Done)
            Prefs.SetInt(K.IsTutorialCompleted, StoreCodes.Tutorial.Done);
        if (level <= 11)
        {
            Prefs.SetInt(K.Level, Prefs.GetInt(K.Level) + 1);
            // Copied after the raise, so both values name the same level when the scene loads.
            Prefs.SetInt(K.currentLevel, Prefs.GetInt(K.Level));
        }
        if (Prefs.GetInt(K.Level) == 13)
            Prefs.SetInt(K.freeFlyModeSelected, StoreCodes.FreeFlyModeSelected.FreeFly);
        // Has to be stored before the load below, since SceneReload uses the same key to ask for
        // the menus instead.
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.StartLevel);
        // Asked for from the pause screen, the skip would otherwise start the next level frozen.
        Time.TimeScale = 1f;
        K.LoadSpecificScene(SceneManager.ActiveSceneBuildIndex);
    }

    public void SceneReload()
    {
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.Menus);
        K.LoadSpecificScene(SceneManager.ActiveSceneBuildIndex);
    }

    /// <summary>
    /// The invariant culture keeps event names identical whatever the system's language.
    /// </summary>
    internal static string N(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Report(string name) => AnalyticsManager.Instance?.ReportEvent(name);

    private sealed class OutcomeCallbacks
    {
        public StopSound? StopSound;
        public OnPlayerWrongDir? PlayerWrongDir;
        public OnRewardTriple? RewardTriple;
    }
}
