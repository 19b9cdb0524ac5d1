/*
 * Pairs an in-memory step counter and hint texts for one lesson with a completion flag read from
 * Prefs.
 */
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Tutorial;

/// <summary>Level 2's tutorial record.</summary>
public sealed class SecTutorialPart
{
    public int currentTutorialPoints;
    public List<string> tutorialInstruction = [];

    public bool IsTutorialCompleted() => Prefs.GetInt(PrefsAndLoadingConstants.IsTutorialSecPartComp) == StoreCodes.Tutorial.Done;
}
