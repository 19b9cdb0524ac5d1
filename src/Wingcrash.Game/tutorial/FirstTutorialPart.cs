using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Tutorial;

/// <summary>Level 1's tutorial record: step counter, hint objects and instructions. Its throttle and darkening hints serve all three levels.</summary>
public sealed class FirstTutorialPart
{
    public int currentTutorialPoints;
    public GameObject? sliderUpAnim;
    public GameObject? sliderDarkImg;
    public GameObject? joyStickAnimUpandDown;
    public GameObject? joystickDarkImg;
    public GameObject? tutorialLeftRightAnim;
    public List<string> tutorialInstruction = [];

    public bool IsTutorialCompleted() => Prefs.GetInt(PrefsAndLoadingConstants.IsTutorialFirstPartComp) == StoreCodes.Tutorial.Done;
}
