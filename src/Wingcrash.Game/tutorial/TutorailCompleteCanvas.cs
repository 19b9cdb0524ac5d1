using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Tutorial;

/// <summary>The tutorial-complete panel: its button finishes the tutorial and opens the level-complete screen.</summary>
public sealed class TutorailCompleteCanvas : Behaviour
{
    public void TutorialCompleteFunc()
    {
        Prefs.SetInt(PrefsAndLoadingConstants.IsTutorialCompleted, StoreCodes.Tutorial.Done);
        var ui = UiManager.Instance!;
        ui.gameplayCanvas?.SetActive(false);
        ui.InstantiateCanvas(4);
        TutorialManager.Instance?.tutorialCompleteCanvas?.SetActive(false);
    }
}
