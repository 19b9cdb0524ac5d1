/*
 * Advances the tutorial's throttle steps from the slider value that OnSliderValueChange passes in.
 * The checks run from the third tutorial part back to the first, and a completed part ends the
 * method, so an earlier part's step is reached only while the later parts are still open.
 */
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Flight;

public sealed partial class OnValueUpdate
{
    /// <summary>The tutorial's reaction to a throttle value: clears the throttle hints and starts the landing hint.</summary>
    public void TutorialFunc(float val)
    {
        var t = TutorialManager.Instance;
        if (t is null)
            return;
        var gm = GameManager.Instance!;
        var level = Prefs.GetInt(K.currentLevel);
        if ((level == 8 || level == 13) && val < 20 && gm.isInsttuctionShownByLandingLevel)
        {
            // Clearing the flag makes this hint a single event, although the slider keeps sending
            // values below 20 on its way down.
            gm.isInsttuctionShownByLandingLevel = false;
            t.LandingHint();
        }
        if (t.thirdTutorialPart.IsTutorialCompleted())
            return;
        if (t.thirdTutorialPart.currentTutorialPoints == 3 && val < 20)
        {
            t.thirdTutorialPart.currentTutorialPoints = 4;
            t.LandingHint();
            AnalyticsManager.Instance?.ReportEvent("T_Level" + GameManager.N(level) + "ThrottleUp");
        }
        if (t.secTutorialPart.IsTutorialCompleted())
            return;
        if (t.secTutorialPart.currentTutorialPoints == 1 && val > 50 && t.firstTutorialPart.IsTutorialCompleted())
        {
            t.secTutorialPart.currentTutorialPoints = 2;
            t.ThrottleHintCleared();
        }
        if (t.firstTutorialPart.IsTutorialCompleted())
            return;
        if (val > 70 && t.firstTutorialPart.currentTutorialPoints == 4)
        {
            // Moving the count from 4 to 5 keeps further values above 70 from repeating the step;
            // the slider is then locked where it stands.
            t.firstTutorialPart.currentTutorialPoints = 5;
            t.ThrottleHintCleared();
            if (UiManager.Instance?.planeTrottle is { } slider)
                slider.Interactable = false;
        }
    }
}
