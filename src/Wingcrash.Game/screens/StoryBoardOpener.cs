using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>On a numbered level's root: opens the story board over a hidden HUD when the level starts.</summary>
public sealed class StoryBoardOpener : Behaviour
{
    protected override void Start()
    {
        if (Prefs.GetInt(K.freeFlyModeSelected) != StoreCodes.FreeFlyModeSelected.Levels)
            return;
        var ui = UiManager.Instance;
        if (ui?.speechCanvas is null)
            return;
        ui.gameplayCanvas?.SetActive(false);
        ui.speechCanvas.SetActive(true);
    }
}
