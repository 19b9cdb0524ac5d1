using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI.Animation;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

public sealed partial class UiManager
{
    /// <summary>Seconds of flight the opening objective stays up; it would otherwise sit over the rings ahead.</summary>
    public float objectiveSeconds = 7f;

    private float objectiveShownFor;

    /// <summary>Counts the objective's time on screen (not while the briefing or pause hides the HUD) and takes it down.</summary>
    protected override void Update()
    {
        if (gpObjective is not { ActiveInHierarchy: true } panel || showPermanentObjective)
            return;
        objectiveShownFor += Engine.Timing.Time.DeltaTime;
        if (objectiveShownFor < objectiveSeconds)
            return;
        objectiveShownFor = float.NegativeInfinity;
        HideObjectivePanel(panel);
    }

    // Apart from Update: a lambda capturing the panel there would allocate its closure every frame.
    private static void HideObjectivePanel(Engine.Core.GameObject panel)
    {
        if (panel.GetComponent<UiAnimator>() is { } animator)
            animator.PlayOutro(0f, () => panel.SetActive(false));
        else
            panel.SetActive(false);
    }
    /// <summary>Shows the objective panel unless level 1 or 2 is still teaching its tutorial part.</summary>
    public void ManageGpObjectives()
    {
        var level = Prefs.GetInt(K.currentLevel);
        if (level == 1 && Prefs.GetInt(K.IsTutorialFirstPartComp) != StoreCodes.Tutorial.Done)
            return;
        if (level == 2 && Prefs.GetInt(K.IsTutorialSecPartComp) != StoreCodes.Tutorial.Done)
            return;
        ShowObjective();
    }

    public void ShowObjective()
    {
        objectiveShownFor = 0f;
        gpObjective?.SetActive(true);
        var gm = GameManager.Instance!;
        var mode = Prefs.GetInt(K.freeFlyModeSelected);
        var level = Prefs.GetInt(K.currentLevel);
        if (mode is StoreCodes.NeverWritten or StoreCodes.FreeFlyModeSelected.Levels)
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
        if (playIntro)
        {
            // The new objective is news: it comes back up for its own while, even if the opening one had left.
            objectiveShownFor = 0f;
            gpObjective?.SetActive(true);
        }
        if (Prefs.GetInt(K.IsTutorialCompleted) != StoreCodes.Tutorial.Done)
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
        var levelMode = Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels;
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
