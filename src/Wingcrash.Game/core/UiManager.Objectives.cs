using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI.Animation;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

public sealed partial class UiManager
{
    /// <summary>Shows the objective panel unless level 1 or 2 is still teaching its tutorial part.</summary>
    public void ManageGpObjectives()
    {
        var level = Prefs.GetInt(K.currentLevel);
        if (level == 1 && Prefs.GetInt(K.IsTutorialFirstPartComp) != 2)
            return;
        if (level == 2 && Prefs.GetInt(K.IsTutorialSecPartComp) != 2)
            return;
        ShowObjective();
    }

    public void ShowObjective()
    {
        gpObjective?.SetActive(true);
        var gm = GameManager.Instance!;
        var mode = Prefs.GetInt(K.freeFlyModeSelected);
        var level = Prefs.GetInt(K.currentLevel);
        if (mode is 0 or 1)
        {
            if (level is not 0 and not 1)
            {
                firstLevelobjective?.GameObject.SetActive(false);
                otherLevelObjectives?.GameObject.SetActive(true);
                if (otherLevelObjectives is not null)
                    otherLevelObjectives.Text = level == 2 ? gm.gameStartGoals[1] : gm.gameStartGoals[0];
            }
            else
            {
                firstLevelobjective?.GameObject.SetActive(true);
                otherLevelObjectives?.GameObject.SetActive(false);
                if (otherLevelObjectives is not null)
                    otherLevelObjectives.Text = gm.gameStartGoals[0];
            }
        }
        else if (mode == 2)
        {
            firstLevelobjective?.GameObject.SetActive(false);
            otherLevelObjectives?.GameObject.SetActive(true);
            if (otherLevelObjectives is not null)
                otherLevelObjectives.Text = gm.freeFlyObjective;
        }
    }

    /// <summary>Swaps the objective text behind the panel's outro and intro when the rings are done.</summary>
    public void PlayOutroAnim(UiAnimator? uiAnimator, bool playIntro)
    {
        if (uiAnimator is null)
            return;
        var tutorial = TutorialManager.Instance!;
        var afterTutorial = tutorial.tutrialInstruction[0].tutInstruction[1];
        var hub = ReferenceManager.Instance!;
        if (Prefs.GetInt(K.IsTutorialCompleted) != 2)
        {
            uiAnimator.PlayOutro(0f, () =>
            {
                if (firstLevelobjective is not null)
                    firstLevelobjective.Text = afterTutorial;
                hub.checkPointSound?.Play();
                if (playIntro)
                    uiAnimator.PlayIntro();
            });
            return;
        }
        var levelMode = Prefs.GetInt(K.freeFlyModeSelected) == 1;
        if (levelMode && firstLevelobjective is not null)
            firstLevelobjective.Text = afterTutorial;
        if (!playIntro)
            return;
        hub.checkPointSound?.Play();
        firstLevelobjective?.GameObject.SetActive(false);
        if (levelMode && otherLevelObjectives is not null)
        {
            otherLevelObjectives.GameObject.SetActive(true);
            otherLevelObjectives.Text = GameManager.Instance!.objectiveStringClass[Prefs.GetInt(K.currentLevel) - 1].objectiveString[0];
        }
    }
}
