/*
 * Types a level's goals with a coroutine that OnEnable starts and HideStoryBoardFunc drives. The
 * coroutine calls that method when a line is typed out, just as a tap does, so both move the
 * shared index i forward and start the next line. Once i equals the level's goal count, the next
 * call closes the board and enables the plane. LateUpdate reads isStoryBoardHidden to fade the HUD
 * readouts meanwhile.
 */
using System.Collections;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>
/// The story board before a flight: the level's goals typed line by line. A tap completes the line
/// being typed; a tap after the last line closes the board, brings up the HUD and hands over the plane.
/// </summary>
public sealed class SpeechCanvas : Behaviour
{
    /// <summary>
    /// Lines to show per level, indexed by LevelIndex like goalClass; goalObjectList is indexed by
    /// line instead, so it needs a row for each line of the longest level.
    /// </summary>
    public List<int> levelGoals = [];
    public List<GoalObjectClass> goalObjectList = [];
    public List<GoalsClass> goalClass = [];
    public GameObject? hideStoryBtn;
    private bool isStoryBoardHidden;
    private CanvasGroup? readoutsGroup;
    public GameObject? tutorialParts;
    /// <summary>
    /// Line being typed, from 0; equal to the level's goal count once every line is complete.
    /// </summary>
    private int i;
    public float waitTime1 = 0.1f;
    public float waitTime2 = 0.05f;

    /// <summary>
    /// The stored level counts from 1 and the lists from 0, so a stored 1 reads entry 0.
    /// </summary>
    private static int LevelIndex => Prefs.GetInt(K.currentLevel) - 1;

    /// <summary>The speed and altitude pills would stand half behind the board: they are faded out while it is up.</summary>
    protected override void LateUpdate() => FadeReadouts(isStoryBoardHidden ? 1f : 0f);

    /// <summary>
    /// LateUpdate no longer runs on a disabled board, so the readouts are restored here or they
    /// could stay invisible.
    /// </summary>
    protected override void OnDisable() => FadeReadouts(1f);

    private void FadeReadouts(float alpha)
    {
        if (readoutsGroup is null)
        {
            // With no HUD object yet, nothing is cached and the next LateUpdate tries again.
            if (ReferenceManager.Instance?.HudObject is not { } readouts)
                return;
            readoutsGroup = readouts.GetComponent<CanvasGroup>() ?? readouts.AddComponent<CanvasGroup>();
        }
        readoutsGroup.Alpha = alpha;
    }

    protected override void OnEnable()
    {
        i = 0;
        isStoryBoardHidden = false;
        goalObjectList[0].goalObject?.SetActive(true);
        StartCoroutine(AutoTypeLion1());
        var tutorial = TutorialManager.Instance;
        // The restart mark works once: it puts the tutorial at point 3 and is then cleared. This
        // must precede CheckTutorial, which tests for that point.
        if (Prefs.GetInt(K.RestartPrefForTutorial) == StoreCodes.RestartPrefForTutorial.Restarted && tutorial is not null)
        {
            tutorial.currentTutorialPoints = 3;
            Prefs.SetInt(K.RestartPrefForTutorial, StoreCodes.RestartPrefForTutorial.No);
        }
        CheckTutorial(tutorial);
    }

    private void CheckTutorial(TutorialManager? tutorial)
    {
        if (tutorial is null || tutorial.CheckTutorialComplete() || tutorial.currentTutorialPoints != 3)
        {
            tutorialParts?.SetActive(false);
            return;
        }
        tutorialParts?.SetActive(true);
        var ui = UiManager.Instance!;
        // Nothing in this class makes these buttons interactable again.
        if (ui.pauseBtn is not null)
            ui.pauseBtn.Interactable = false;
        if (ui.getCashBtn is not null)
            ui.getCashBtn.Interactable = false;
    }

    private IEnumerator AutoTypeLion1()
    {
        yield return new WaitForSeconds(waitTime1);
        var line = goalClass[LevelIndex].goalText[i];
        var label = goalObjectList[i].goalListText;
        foreach (var ch in line)
        {
            if (label is not null)
                label.Text += ch;
            yield return new WaitForSeconds(waitTime2);
        }
        HideStoryBoardFunc();
    }

    /// <summary>The board's tap: completes the typing line, starts the next, or closes the board after the last.</summary>
    public void HideStoryBoardFunc()
    {
        // Stops the typing first, or it would go on appending letters to a row that SetRow has
        // just filled.
        StopAllCoroutines();
        var lines = goalClass[LevelIndex].goalText;
        var n = levelGoals[LevelIndex];
        // With two goals, the first two calls complete rows 0 and 1, and the third falls through
        // to close the board.
        if (i < n)
        {
            i++;
            SetRow(i - 1, lines[i - 1]);
            if (i < n)
            {
                StartCoroutine(AutoTypeLion1());
                goalObjectList[i].goalObject?.SetActive(true);
            }
            return;
        }
        if (!isStoryBoardHidden)
        {
            isStoryBoardHidden = true;
            SetRow(i - 1, lines[i - 1]);
        }
        var ui = UiManager.Instance!;
        if (ui.speechCanvas is not { ActiveInHierarchy: true })
            return;
        TutorialManager.Instance?.StartTutorialInGP();
        var gm = GameManager.Instance!;
        if (ui.gameplayCanvas is not null)
            StartCoroutine(gm.ShowObjectWithTime(ui.gameplayCanvas, 0.1f));
        // Both coroutines run on this behaviour, so another tap before they finish stops them and
        // starts them afresh.
        StartCoroutine(gm.HideObjectWithTime(ui.speechCanvas, 0.11f));
        var plane = ReferenceManager.Instance?.mainPlayer?.GetComponent<Flight.SimpleAirPlaneController>();
        if (plane is not null)
            plane.Enabled = true;
        AdManager.Instance?.ShowInterstitialAd();
    }

    private void SetRow(int row, string text)
    {
        if (goalObjectList[row].goalListText is { } label)
            label.Text = text;
    }
}
