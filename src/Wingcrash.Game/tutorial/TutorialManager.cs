using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Content;
using Wingcrash.Game.Core;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tutorial;

/// <summary>Holds the three tutorial records, the hint objects and the manager's own step counter.</summary>
public sealed partial class TutorialManager : Singleten<TutorialManager>
{
    public FirstTutorialPart firstTutorialPart = new();
    public SecTutorialPart secTutorialPart = new();
    public ThirdTutorialPart thirdTutorialPart = new();
    public GameObject? SliderUpAnim;
    public GameObject? SliderDownAnim;
    public GameObject? SliderDownText;
    public GameObject? joyStickText;
    public GameObject? altitudeArrow;
    public GameObject? achiveAltitdeText;
    public GameObject? collectPointsText;
    public GameObject? joyStickAnimUp;
    public GameObject? joyStickAnimUpText;
    public GameObject? brakeHandAnim;
    public GameObject? brakeText;
    public GameObject? tutorialCompleteCanvas;
    public int currentTutorialPoints;
    public string[] acheivementText = [];
    public GameObject? achivementObject;
    public Label? achiveText;
    public TutorialInstruction[] tutrialInstruction = [];
    public bool isThrotlePressed;
    private bool lessonThisLoad;

    /// <summary>How the hints name each control (scene data).</summary>
    public ControlWords? controlWords;

    private static readonly string[] StartKeys =
    [
        K.IsTutorialCompleted, K.IsSecTutorialCompleted, K.IsTutorialFirstPartComp, K.IsTutorialSecPartComp, K.IsTutorialThirdPartComp,
    ];

    protected override void Start()
    {
        foreach (var key in StartKeys)
            if (Prefs.GetInt(key) == StoreCodes.NeverWritten)
                Prefs.SetInt(key, StoreCodes.Tutorial.NotDone);
        lessonThisLoad = LessonStillToPass(this);
    }

    /// <summary><paramref name="template"/> with its controls named for the keyboard, or for the gamepad while one is connected.</summary>
    public static string Describe(string template)
    {
        if (Instance?.controlWords is not { } words || !World.HasCurrent)
            return template;
        var world = World.Current;
        return words.Fill(template, world.Input.GamepadConnected, Prefs.GetInt(Flight.Joystick.InvertPitchKey) == StoreCodes.Flag.Set, Controls.ActionMap.Current);
    }

    public bool CheckTutorialComplete() => Prefs.GetInt(K.IsTutorialCompleted) == StoreCodes.Tutorial.Done;

    /// <summary>
    /// Whether a lesson that was not yet passed when its level started is being briefed or flown, or waits
    /// on its tutorial-complete panel: until its result screen opens, hints wait for the player one after
    /// another, so a card that can wait (the store's rating card) does.
    /// </summary>
    public static bool LessonUnderWay =>
        Instance is { lessonThisLoad: true } && GameManager.Instance is { currentLevelControllerScript: not null }
        && UiManager.Instance is { } ui && ui.levelCompleteCanvas is not { ActiveInHierarchy: true } && ui.levelFailCanvas is not { ActiveInHierarchy: true };

    /// <summary>Whether the level this scene load flies is a lesson still to pass (every level start reloads the scene).</summary>
    private static bool LessonStillToPass(TutorialManager t) => Prefs.GetInt(K.currentLevel) switch
    {
        1 => !t.firstTutorialPart.IsTutorialCompleted(),
        2 => !t.secTutorialPart.IsTutorialCompleted(),
        3 => !t.thirdTutorialPart.IsTutorialCompleted(),
        _ => false,
    };
}
