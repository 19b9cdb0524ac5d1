/*
 * Draws the career's level list from two stored numbers: Level, the highest open level, and
 * currentLevel, the chosen one. OnEnable first corrects the choice, then sets locks, highlight,
 * unlock button, progress bar, scroll position and click handlers from them. A click on a card
 * runs LoadSelectedLevel, which stores the choice and copies it to the game manager's
 * currentLoadedLvlIndex, the value Next checks. Levels count from 1 but the card lists from 0, so
 * level n is at index n - 1.
 */
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>
/// Canvas 1, the career's level list: levels up to "Level" are open, the first locked one can be
/// opened by a video, the chosen one is highlighted with its objective. Next goes to the plane selection.
/// </summary>
public sealed partial class LevelSelectionCanvas : Singleten<LevelSelectionCanvas>
{
    /// <summary>
    /// Child order on a card matters: the first child is the highlight and the last but one is the
    /// lock.
    /// </summary>
    public List<Button> levels = [];
    public List<GameObject> rvButtonsInLevel = [];
    public List<GameObject> lvlDescriptionText = [];
    public Button? backBtn;
    public Label? cashText;
    public Label? levelText;
    /// <summary>
    /// Base x position of the list, from which AddTweenOnStart works out where to scroll.
    /// </summary>
    public float startValueToMoveSlider;
    public TweenAnimation? tweenScript;
    public Image? levelBar;
    public GameObject? tutorialPart1;
    public GameObject? tutrialSlider;
    public GameObject? notTutorialSlider;
    public Label? levelObjectiveTextUI;
    public Button? moreGamebtn;

    protected override void OnEnable()
    {
        var c = CultureInfo.InvariantCulture;
        // Levels 1 to 3 are lessons, so the list's choice starts at 4 even when 4 is still locked;
        // Next then refuses it. This comes first because the highlight, scroll and objective below
        // read currentLevel.
        if (Prefs.GetInt(K.currentLevel) <= 3)
            Prefs.SetInt(K.currentLevel, 4);
        ActiveAllDesciptionText();
        if (cashText is not null)
            cashText.Text = Prefs.GetInt(K.Cash).ToString(c);
        MainMenuCanvas.Rebind(backBtn, LoadPreviousCanvas);
        SetLevelLockSprites();
        SetHighlighter();
        CheckIsTutorialCompleted();
        ActiveRVBtn();
        BindRvFuncWithBtn();
        var level = Prefs.GetInt(K.Level);
        // Leaves the three lessons out of the count: Level 3 gives 0, Level 4 gives 1 and Level 13
        // gives 10, a full bar.
        var career = level <= 3 ? 0 : level - 3;
        if (levelText is not null)
            levelText.Text = career.ToString(c) + "/10";
        levelBar?.FillAmount = career / 10f;
        AddTweenOnStart();
        SetLevelsParameters();
        MainMenuCanvas.Rebind(moreGamebtn, MoreGamesBtnOpenPannel);
        var current = Prefs.GetInt(K.currentLevel);
        ShowObjectiveOf(current);
        // Keeps the game manager in step with the highlight, so Next works without a card being
        // clicked first.
        GameManager.Instance?.currentLoadedLvlIndex = current;
    }

    private void ActiveAllDesciptionText()
    {
        foreach (var d in lvlDescriptionText)
            d.SetActive(true);
    }

    /// <summary>
    /// Only hides locks and never puts one back, which relies on Level not falling while the cards
    /// live.
    /// </summary>
    private void SetLevelLockSprites()
    {
        var level = Prefs.GetInt(K.Level);
        for (var i = 0; i < level && i < levels.Count; i++)
        {
            var t = levels[i].Transform;
            if (t.ChildCount >= 2)
                t.GetChild(t.ChildCount - 2).GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Clears every highlight before lighting one, so two cards are never lit; a choice outside the
    /// list lights none.
    /// </summary>
    private void SetHighlighter()
    {
        foreach (var b in levels)
            if (b.Transform.ChildCount > 0)
                b.Transform.GetChild(0).GameObject.SetActive(false);
        var current = Prefs.GetInt(K.currentLevel) - 1;
        if (current >= 0 && current < levels.Count && levels[current].Transform.ChildCount > 0)
            levels[current].Transform.GetChild(0).GameObject.SetActive(true);
    }

    private void CheckIsTutorialCompleted()
    {
        var part = TutorialManager.Instance?.firstTutorialPart;
        // The pointer shows only at step 1, which the main menu sets, and moving on to step 2
        // keeps it from showing again when the list reopens.
        var pointing = part is not null && !part.IsTutorialCompleted() && part.currentTutorialPoints == 1;
        if (pointing)
            part!.currentTutorialPoints++;
        tutorialPart1?.SetActive(pointing);
        tutrialSlider?.SetActive(pointing);
        notTutorialSlider?.SetActive(!pointing);
    }

    /// <summary>
    /// Puts the unlock button on one card and hides that card's description. The third card is
    /// reset first, as it holds the button up to Level 3; after that the button goes to index
    /// Level, so Level 7 marks card 8. At 13 nothing is left to unlock.
    /// </summary>
    private void ActiveRVBtn()
    {
        var level = Prefs.GetInt(K.Level);
        if (level == 13 || rvButtonsInLevel.Count < 3 || lvlDescriptionText.Count < 3)
            return;
        rvButtonsInLevel[2].SetActive(false);
        lvlDescriptionText[2].SetActive(true);
        if (level <= 3)
        {
            rvButtonsInLevel[2].SetActive(true);
            lvlDescriptionText[2].SetActive(false);
            return;
        }
        if (level > 12 || level >= rvButtonsInLevel.Count || level >= lvlDescriptionText.Count)
            return;
        rvButtonsInLevel[level].SetActive(true);
        lvlDescriptionText[level].SetActive(false);
    }

    /// <summary>
    /// One handler serves every card, since it reads Level itself rather than being told which card
    /// was clicked.
    /// </summary>
    private void BindRvFuncWithBtn()
    {
        foreach (var holder in rvButtonsInLevel)
            if (holder.Transform.ChildCount > 0 && holder.Transform.GetChild(0).GameObject.GetComponent<Button>() is { } b)
                b.OnClick.AddListener(WatchRVToUnlockLevel);
    }

    private const int CardsInView = 5;

    private void AddTweenOnStart()
    {
        if (tweenScript is null)
            return;
        // The chosen card ends as the right-most one in view, or the first locked card (which carries the unlock
        // button) when it is close enough to fit beside it; the list never scrolls past either end.
        var level = Prefs.GetInt(K.Level);
        var current = Prefs.GetInt(K.currentLevel);
        // 0 stands for no locked card. Up to Level 3 it is the third card, matching where
        // ActiveRVBtn puts the button.
        var firstLocked = level >= GameManager.LevelCount ? 0 : level <= 3 ? 3 : level + 1;
        // With Level 5 and level 4 chosen, the first locked card is 6, two away, so 6 is shown.
        // With Level 11 it is 12, eight away, so the chosen 4 wins.
        var shown = Math.Clamp(firstLocked > current && firstLocked - current < CardsInView ? firstLocked : current, 1, GameManager.LevelCount);
        // Cards are 300 apart. From a start value of 0, card 4 gives 0, card 6 gives -600, and
        // card 1 gives 900, which is cut to 0. The start value must keep the lower bound at or
        // below 0, because Math.Clamp throws when its bounds cross.
        var end = Math.Clamp(startValueToMoveSlider + 1200f - (300f * shown), startValueToMoveSlider + 1200f - (300f * GameManager.LevelCount), 0f);
        tweenScript.EndValue = new Vector3(end, 12f, 0f);
        tweenScript.Enabled = true;
        tweenScript.RebuildTween();
        tweenScript.Play();
    }

    private void SetLevelsParameters()
    {
        foreach (var b in levels)
            b.OnClick.RemoveAllListeners();
        // Starts at the third card, so the first two do nothing when clicked.
        for (var j = 2; j < levels.Count; j++)
        {
            // A copy for each pass: a handler that captured j itself would see its final value on
            // every card.
            var levelNo = j + 1;
            levels[j].OnClick.AddListener(() => LoadSelectedLevel(levelNo));
        }
    }

    /// <summary>
    /// When the level has no objective the label keeps its previous text.
    /// </summary>
    private void ShowObjectiveOf(int levelNo)
    {
        var objectives = GameManager.Instance?.objectiveStringClass;
        if (levelObjectiveTextUI is not null && objectives is not null && levelNo >= 1 && levelNo <= objectives.Count
            && objectives[levelNo - 1].objectiveString.Count > 0)
            levelObjectiveTextUI.Text = objectives[levelNo - 1].objectiveString[0];
    }

    /// <summary>
    /// Takes locked levels too, so their objective can be read; MoveNext is what stops them. The
    /// store is written before SetHighlighter, which reads it.
    /// </summary>
    public void LoadSelectedLevel(int levelNo)
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        Prefs.SetInt(K.freeFlyModeSelected, StoreCodes.FreeFlyModeSelected.Levels);
        Prefs.SetInt(K.currentLevel, levelNo);
        GameManager.Instance?.currentLoadedLvlIndex = levelNo;
        ShowObjectiveOf(levelNo);
        SetHighlighter();
    }
}
