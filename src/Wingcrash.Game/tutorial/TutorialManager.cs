using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI.Text;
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

    public bool CheckTutorialComplete() => Prefs.GetInt(K.IsTutorialCompleted) == StoreCodes.Tutorial.Done;
}
