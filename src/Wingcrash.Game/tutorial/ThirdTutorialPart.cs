/*
 * Keeps a step counter, a stick hint object and hint texts in memory, while the lesson's
 * completion is read from Prefs on each call.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Tutorial;

/// <summary>Level 3's tutorial record.</summary>
public sealed class ThirdTutorialPart
{
    public int currentTutorialPoints;
    public GameObject? joyStickAnimDown;
    public List<string> tutorialInstruction = [];

    public bool IsTutorialCompleted() => Prefs.GetInt(PrefsAndLoadingConstants.IsTutorialThirdPartComp) == StoreCodes.Tutorial.Done;
}
