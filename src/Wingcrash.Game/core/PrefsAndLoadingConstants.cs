/*
 * Gives the stored settings and progress one set of key texts, so that code writing a value and
 * code reading it agree. It also offers counters for the current run and short scene-loading
 * calls. The counters pass through properties to a single ModeCounters object held by the current
 * world, and none of them reaches Prefs.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Scenes;

namespace Wingcrash.Game.Core;

/// <summary>Names of every persistent key, the per-process mode counters and the scene operations.</summary>
public static class PrefsAndLoadingConstants
{
    /// <summary>
    /// These texts are the save format: change one and values stored under the old text are no
    /// longer found. Some differ from their field name, so rename a field without touching its
    /// string.
    /// </summary>
    public static readonly string FirstTimeGameLoad = "FirstTimeGameLoad";
    public static readonly string PlayMusic = "playMusic";
    public static readonly string PlayEffects = "playEffects";
    public static readonly string Notifications = "Notifications";
    public static readonly string Level = "Level";
    /// <summary>
    /// Decides which level is loaded and is used minus 1 as a list index. GameManager.Start puts
    /// anything outside 1 to 13 back to 1.
    /// </summary>
    public static readonly string currentLevel = "currentLevel";
    public static readonly string TutorialLevel = "TutorialLevel";
    public static readonly string CurrentTutorialLevel = "CurrentTutorialLevel";
    /// <summary>
    /// Compared with FreeFlyModeSelected.Levels; the level code treats any other value as free
    /// flight.
    /// </summary>
    public static readonly string freeFlyModeSelected = "freeFlyModeSelected";
    public static readonly string TutorialModeSelected = "TutorialModeSelected";
    public static readonly string ModeNumber = "ModeNumber";
    public static readonly string FirstTimeModeScreen = "FirstTimeModeScreen";
    public static readonly string dummyLevelNo = "LevelNo";
    public static readonly string Cash = "Cash";
    /// <summary>
    /// Counts from 1. GameManager.SelectFlyingPlane subtracts 1 and clamps, so an unset 0 becomes
    /// index 0, the first plane.
    /// </summary>
    public static readonly string currentSelectedPlane = "currentSelectedPlane";
    public static readonly string ShowMainMenu = "ShowMainMenu";
    public static readonly string IsTutorialCompleted = "IsTutorialCompleted";
    public static readonly string IsSecTutorialCompleted = "IsSecTutorialCompleted";
    public static readonly string RestartPrefForTutorial = "RestartPrefForTutorial";
    public static readonly string IsTutorialFirstPartComp = "IsTutorialFirstPartComp";
    public static readonly string IsTutorialSecPartComp = "IsTutorialSecPartComp";
    public static readonly string IsTutorialThirdPartComp = "IsTutorialThirdPartComp";
    public static readonly string Music = "Music";
    public static readonly string Sound = "Sound";
    public static readonly string FirstTimeGameStarted = "FirstTimeGameStarted";
    public static readonly string CountryName = "CountryName";
    public static readonly string NextBtnPressed = "NextBtnPressed";
    /// <summary>
    /// Copied into the first tutorial part when level 1 starts with that part unfinished, so the
    /// tutorial resumes at this point.
    /// </summary>
    public static readonly string TutorialRestartIndex = "TutorialRestartIndex";

    /// <summary>Key of plane p (1..6) is <c>Planes[p - 1]</c>.</summary>
    public static readonly string[] Planes = ["Plane1", "Plane2", "Plane3", "Plane4", "Plane5", "Plane6"];

    // Counted per running game (its world), never stored; each names the analytics event it precedes.
    public static int freeFlyLevelPlayedCount
    {
        get => Counters.FreeFlyLevelPlayed;
        set => Counters.FreeFlyLevelPlayed = value;
    }

    public static int freeFlyLevelSelectedCount
    {
        get => Counters.FreeFlyLevelSelected;
        set => Counters.FreeFlyLevelSelected = value;
    }

    public static int careerSelectedCount
    {
        get => Counters.CareerSelected;
        set => Counters.CareerSelected = value;
    }

    public static int tutorialSelectedCount
    {
        get => Counters.TutorialSelected;
        set => Counters.TutorialSelected = value;
    }

    public static int freeFlyLevelRestartCount
    {
        get => Counters.FreeFlyLevelRestart;
        set => Counters.FreeFlyLevelRestart = value;
    }

    /// <summary>
    /// Looked up on each access, so the counts follow World.Current; a cached object would keep
    /// counting for an earlier world.
    /// </summary>
    private static ModeCounters Counters => World.Current.State<ModeCounters>();

    /// <summary>
    /// Takes the number of the running scene, not the target: 1 loads scene 2. The caller must know
    /// that a next scene exists.
    /// </summary>
    public static void LoadNextLevel(int currentSceneNum) => SceneManager.LoadScene(currentSceneNum + 1);

    public static void LoadPreviousScene(int currentSceneNum) => SceneManager.LoadScene(currentSceneNum - 1);

    /// <summary>
    /// Here the number is the scene to load, whatever the parameter name suggests.
    /// </summary>
    public static void LoadSpecificScene(int currentSceneNum) => SceneManager.LoadScene(currentSceneNum);

    public static SceneLoadHandle LoadNextLevelwithAsync(int currentScene) => SceneManager.LoadSceneAsync(currentScene + 1);

    /// <summary>
    /// Private, so the properties above are the way in; fields start at 0.
    /// </summary>
    private sealed class ModeCounters
    {
        public int FreeFlyLevelPlayed;
        public int FreeFlyLevelSelected;
        public int CareerSelected;
        public int TutorialSelected;
        public int FreeFlyLevelRestart;
    }
}
