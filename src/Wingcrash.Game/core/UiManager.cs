/*
 * Keeps the menu screens in numbered slots, holds the scene's HUD references and picks the menu
 * that opens at scene start. InstantiateCanvas and UnloadCanvas reach the public canvas fields
 * through Slot and SetSlot, so a field shows whether its screen is loaded. Awake follows the
 * stored "ShowMainMenu" and "NextBtnPressed" keys, then fills the cash label and the opening
 * objective.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI.Events;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

/// <summary>
/// The UI hub of the game scene: loads and unloads the seven menu screens by canvas number, holds
/// the HUD widgets other code drives, shows the objective panel, pauses, and presents cash.
/// </summary>
public sealed partial class UiManager : Singleten<UiManager>
{
    public const int CanvasCount = 7;
    public Label? altitudeText;
    public Label? speedText;
    public Label? cashText;
    /// <summary>
    /// Indexed by canvas number, each entry naming a resource under "GameUI/". The order must match
    /// Slot: main menu, level selection, plane selection, pause, level complete, level fail, mode
    /// selection.
    /// </summary>
    public string[] CanvasNames = new string[CanvasCount];
    /// <summary>
    /// Has no slot number: it is switched on and off, not loaded, and CameraViews.InFlight reads
    /// its active state to tell whether a flight is on.
    /// </summary>
    public GameObject? gameplayCanvas;
    public GameObject? mainMenuCanvas;
    public GameObject? levelSelectionCanvas;
    public GameObject? planeSelectionCanvas;
    public GameObject? pauseCanvas;
    public GameObject? levelCompleteCanvas;
    public GameObject? levelFailCanvas;
    public GameObject? modeSelectionCanvas;
    public PointerTrigger? brakeTrigger;
    public GameObject? speechCanvas;
    public GameObject? planeThrotleParent;
    public Slider? planeTrottle;
    public Button? pauseBtn;
    public GameObject? AdShowPopup;
    public Label? textForTimer;
    public GameObject? wrongDirectionPopup;
    public GameObject? adsBlocker;
    public GameObject? SootingBtn;
    public GameObject? learningAlert;
    public Label? learningAlertText;
    public string[] learningText = [];
    public GameObject? joyStick;
    public GameObject? WatchAdPopup;
    public Button? watchAdBtn;
    public Button? getCashBtn;
    public GameObject? WatchAdPopupforPlaneSelection;
    public Button? watchAdBtnPS;
    public Button? getCashBtnPs;
    public GameObject? gpObjective;
    public Label? firstLevelobjective;
    public Label? otherLevelObjectives;
    /// <summary>
    /// While true, Update neither counts the objective's time nor takes the panel down.
    /// </summary>
    public bool showPermanentObjective;
    public GameObject? noAdPopup;
    public GameObject? instructionWithCaptain;
    public Label? instructionText;

    /// <summary>What the instruction box says while a plane that flew off the map is steered back.</summary>
    public string leftAreaText = "";
    /// <summary>
    /// Written by CashAnimStart; stays at the zero vector until the first coin flight.
    /// </summary>
    private System.Numerics.Vector3 pos1;

    /// <summary>Target of the last coin fly-in.</summary>
    public System.Numerics.Vector3 LastCashTarget => pos1;

    protected override void Awake()
    {
        if (Prefs.GetInt(K.ShowMainMenu) == StoreCodes.NeverWritten)
            Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.Menus);
        // With StartLevel stored, no menu is opened here.
        if (Prefs.GetInt(K.ShowMainMenu) == StoreCodes.ShowMainMenu.Menus)
        {
            if (Prefs.GetInt(K.NextBtnPressed) == StoreCodes.NextBtnPressed.MainMenu)
            {
                InstantiateCanvas(0);
            }
            else
            {
                InstantiateCanvas(6);
                // Makes the mode screen a one-time choice: the next reload into the menus opens
                // the main menu unless the key is written again.
                Prefs.SetInt(K.NextBtnPressed, StoreCodes.NextBtnPressed.MainMenu);
            }
        }
        UpdateCashText(cashText);
        ManageGpObjectives();
    }

    /// <summary>Loads screen <paramref name="canvasNo"/> unless it is loaded already; numbers outside 0..6 do nothing.</summary>
    public void InstantiateCanvas(int canvasNo)
    {
        // Tests IsAlive rather than null, so a slot whose screen was destroyed elsewhere can be
        // loaded again.
        if (canvasNo < 0 || canvasNo >= CanvasCount || Slot(canvasNo).IsAlive())
            return;
        var screen = Instantiate(Engine.Scenes.Resources.Load("GameUI/" + CanvasNames[canvasNo]));
        SetSlot(canvasNo, screen);
    }

    /// <summary>Destroys screen <paramref name="canvasNo"/>, empties its slot and frees what nothing uses any more.</summary>
    public void UnloadCanvas(int canvasNo)
    {
        if (canvasNo >= 0 && canvasNo < CanvasCount)
        {
            var screen = Slot(canvasNo);
            if (screen.IsAlive())
                Destroy(screen);
            SetSlot(canvasNo, null);
        }
        // Runs on each call, even when the slot was empty or the number out of range.
        Engine.Scenes.Resources.UnloadUnusedAssets();
    }

    /// <summary>
    /// Numbers outside 0..5 fall through to the mode selection screen, so callers check the range
    /// first; unchecked, 9 would return that screen too.
    /// </summary>
    private GameObject? Slot(int n) => n switch
    {
        0 => mainMenuCanvas,
        1 => levelSelectionCanvas,
        2 => planeSelectionCanvas,
        3 => pauseCanvas,
        4 => levelCompleteCanvas,
        5 => levelFailCanvas,
        _ => modeSelectionCanvas,
    };

    /// <summary>
    /// Must map numbers exactly as Slot does, or a screen would be stored in one field and looked
    /// up in another. A new screen needs a case in both, a higher CanvasCount and a name in
    /// CanvasNames.
    /// </summary>
    private void SetSlot(int n, GameObject? screen)
    {
        switch (n)
        {
            case 0: mainMenuCanvas = screen; break;
            case 1: levelSelectionCanvas = screen; break;
            case 2: planeSelectionCanvas = screen; break;
            case 3: pauseCanvas = screen; break;
            case 4: levelCompleteCanvas = screen; break;
            case 5: levelFailCanvas = screen; break;
            default: modeSelectionCanvas = screen; break;
        }
    }
}
