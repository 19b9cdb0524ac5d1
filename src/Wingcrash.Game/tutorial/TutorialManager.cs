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
}
