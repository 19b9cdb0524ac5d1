using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

/// <summary>
/// Runs play inside the game scene: decides at scene start whether the menus or a level come up,
/// loads level resources and places the chosen plane, and turns an outcome into progress and a result screen.
/// </summary>
public sealed partial class GameManager : Singleten<GameManager>
{
    private GameObject? currentLevel;
    private int currentLevelIndex;
    public int currentLoadedLvlIndex = 1;
    public int requiredCheckpoints;
    public int currentCheckpoints;
    public LevelController? currentLevelControllerScript;
    public bool levelCompleteCheck;
    public bool levelFailCheck;
    public bool secondDamage;
    public bool allCheckPointsCollected;
    public bool planeTakeoff;
    public bool isGamePaused;
    public bool isGamePlayCanvasActive;
    public List<ObjectiveStringClass> objectiveStringClass = [];
    public string[] gameStartGoals = [];
    public string freeFlyObjective = "";
    public List<int> levelReward = [];
    public List<PlayerPosData> PlanePosInAirCheck = [];
    public bool InAir;
    public bool autoPilot = true;
    public bool isInsttuctionShownByLandingLevel;
    public bool isLevelIncreased;

    /// <summary>The level instance now loaded, if any.</summary>
    public GameObject? LoadedLevel => currentLevel;

    /// <summary>Number of the level resource last loaded.</summary>
    public int LoadedLevelIndex => currentLevelIndex;

    /// <summary>Levels 1 to 3 are the tutorial, 4 to 13 the career.</summary>
    public const int LevelCount = 13;

    protected override void Start()
    {
        if (Prefs.GetInt(K.Planes[0]) == StoreCodes.NeverWritten)
        {
            WriteFirstPlaneKeys();
            Prefs.SetInt(K.NextBtnPressed, StoreCodes.NextBtnPressed.MainMenu);
            var screenChosen = Prefs.GetInt(K.ShowMainMenu) == StoreCodes.ShowMainMenu.Menus;
            Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.Menus);
            // The UI manager chose its screen before these keys changed: without this the scene would show nothing.
            if (!screenChosen)
            {
                Log.Info("No planes stored: opening the main menu instead of a level");
                UiManager.Instance?.InstantiateCanvas(0);
            }
        }
        if (Prefs.GetInt(K.currentLevel) == StoreCodes.NeverWritten)
        {
            Prefs.SetInt(K.currentLevel, 1);
            Prefs.SetInt(K.Level, 1);
        }
        var stored = Prefs.GetInt(K.currentLevel);
        if (stored is < 1 or > LevelCount)
        {
            Log.Info($"currentLevel {stored} is not a level: flying level 1");
            Prefs.SetInt(K.currentLevel, 1);
        }
        isGamePlayCanvasActive = false;
        LoadLevel();
        var hub = ReferenceManager.Instance!;
        if (Prefs.GetInt(K.ShowMainMenu) == StoreCodes.ShowMainMenu.Menus)
        {
            StatusOfGamePlayObjects(false);
        }
        else
        {
            LoadRequiredLevel();
            SelectFlyingPlane(hub);
            if (hub.airPlaneScript is not null)
                hub.valueUpdateScript?.SetAirPlaneScript(hub.airPlaneScript);
            hub.Enviroment?.SetActive(true);
            hub.mainPlayer?.SetActive(true);
            var tutorial = TutorialManager.Instance;
            if (Prefs.GetInt(K.currentLevel) == 1 && tutorial is not null && !tutorial.firstTutorialPart.IsTutorialCompleted())
                tutorial.firstTutorialPart.currentTutorialPoints = Prefs.GetInt(K.TutorialRestartIndex);
        }
        UiManager.Instance?.UpdateCashText(UiManager.Instance.cashText);
        allCheckPointsCollected = false;
        GC.Collect();
        Resources.UnloadUnusedAssets();
    }

    /// <summary>Writes the plane keys a first run starts with: planes 1 and 2 open, the rest locked.</summary>
    internal static void WriteFirstPlaneKeys()
    {
        Prefs.SetInt(K.Planes[0], StoreCodes.Plane.Owned);
        Prefs.SetInt(K.Planes[1], StoreCodes.Plane.Owned);
        for (var p = 2; p < K.Planes.Length; p++)
            Prefs.SetInt(K.Planes[p], StoreCodes.Plane.Locked);
    }

    private void LoadLevel()
    {
        if (currentLevel.IsAlive())
            Destroy(currentLevel);
        currentLevel = null;
        levelCompleteCheck = false;
        levelFailCheck = false;
    }

    public void StatusOfGamePlayObjects(bool status)
    {
        var hub = ReferenceManager.Instance!;
        hub.mainPlayer?.SetActive(status);
        hub.Enviroment?.SetActive(status);
    }

    /// <summary>Loads the level of "currentLevel" (or the free-fly map), places it under the level parent and shows the HUD.</summary>
    public void LoadRequiredLevel()
    {
        string path;
        if (Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels)
        {
            currentLevelIndex = Prefs.GetInt(K.currentLevel);
            path = "MyLevels/Level" + currentLevelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            path = "MyLevels/freefly";
        }
        var hub = ReferenceManager.Instance!;
        var parent = hub.levelManager?.Transform;
        currentLevel = World.Current.Build(() =>
        {
            var level = Instantiate(Resources.Load(path), parent);
            level.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            level.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            level.SetActive(true);
            return level;
        });
        LevelDataCheck.Report(currentLevel, path);
        hub.HudObject?.SetActive(true);
        UiManager.Instance?.gameplayCanvas?.SetActive(true);
    }

    internal static void SelectFlyingPlane(ReferenceManager hub)
    {
        // An unset choice (a level started before the plane screen ever opened) flies plane 1.
        var index = Math.Clamp(Prefs.GetInt(K.currentSelectedPlane) - 1, 0, hub.PlanesController.Length - 1);
        hub.mainPlayer = hub.PlanesController[index];
        hub.airPlaneScript = hub.mainPlayer.GetComponent<Flight.SimpleAirPlaneController>();
    }
}
