/*
 * Keeps the player's mode choice both in _selectedModeNum and in the stored K.ModeNumber. On
 * enable, tutorial progress may first replace the stored mode; the screen then reads it back and
 * paints highlights, progress bars and locks from the preferences. TutorialLevelPlayFunc and
 * ModeSelectionBtnFunc change the choice, and MoveNextScreen acts on the field, swapping canvas 6
 * for canvas 1 (career) or canvas 2 (training and free fly). K.Level drives the locks, while
 * K.currentLevel drives the scenery and the training count.
 */
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>
/// Canvas 6: the three training levels, the career and free fly, with their locks and progress; Next
/// goes on to the level selection (career) or straight to the plane selection.
/// </summary>
public sealed class ModeSelection : Behaviour
{
    /// <summary>
    /// OnEnable replaces this with the stored mode. Code that changes it must store K.ModeNumber
    /// too, because Next reads the field while the next opening reads the preference.
    /// </summary>
    private int _selectedModeNum = StoreCodes.ModeNumber.TutorialPartOne;
    public Image? levelsBar;
    public Label? levelsText;
    public Label? cashText;
    public List<GameObject> highLigters = [];
    public GameObject? freeFlyLockImg;
    public GameObject? careerLockImg;
    public GameObject? tutorialPart1;
    public GameObject? modeParts;
    public GameObject? nextBtn;
    public GameObject?[] tutorialLevels = new GameObject?[3];
    public Image? tutorialBar;
    public Label? tutorailText;
    public string[] ModeNames = [];
    public TweenAnimation? tweenScript;

    /// <summary>The chosen entry, 1 to 5.</summary>
    public int SelectedMode => _selectedModeNum;

    protected override void OnEnable()
    {
        var c = CultureInfo.InvariantCulture;
        // Has to run before K.ModeNumber is read, since it may store the next training part as the
        // chosen mode.
        checkTutorialNum();
        _selectedModeNum = Prefs.GetInt(K.ModeNumber);
        // Modes count from 1 and the highlight list from 0, so mode 1 lights entry 0.
        ActiveHighlighter(_selectedModeNum - 1);
        var level = Prefs.GetInt(K.Level);
        // The first three levels are training and do not count: level 3 shows 0/10, level 7 shows
        // 4/10 with the bar at 0.4.
        var career = level <= 3 ? 0 : level - 3;
        if (levelsText is not null)
            levelsText.Text = career.ToString(c) + "/10";
        levelsBar?.FillAmount = career / 10f;
        DisbaleFreeFlyLock();
        ActiveEnviro();
        CheckIsTutorialCompleted();
        if (cashText is not null)
            cashText.Text = Prefs.GetInt(K.Cash).ToString(c);
        // While training lasts, the finished parts come from the current level: level 2 means one
        // done, so the label reads 1/3. From level 4 on the count is fixed at 3/3, because
        // K.currentLevel may then be a career level.
        if (level < 4)
        {
            var done = Prefs.GetInt(K.currentLevel) - 1;
            if (tutorailText is not null)
                tutorailText.Text = done.ToString(c) + "/3";
            tutorialBar?.FillAmount = done / 3f;
        }
        else
        {
            if (tutorailText is not null)
                tutorailText.Text = "3/3";
            tutorialBar?.FillAmount = 1f;
        }
        // The method is looked up by its name, and nameof keeps that string right when the method
        // is renamed.
        Invoke(nameof(EnableUIAnim), 0.3f);
    }

#pragma warning disable IDE1006 // scene operation name
    /// <summary>
    /// Shows the first unfinished training part and moves the stored mode along with it. With part
    /// one done and part two open, shown is 1 and part two becomes the mode, whatever was stored
    /// before.
    /// </summary>
    private void checkTutorialNum()
#pragma warning restore IDE1006
    {
        var tutorial = TutorialManager.Instance;
        // Without a tutorial manager both parts count as unfinished, so the first entry is shown.
        var first = tutorial?.firstTutorialPart.IsTutorialCompleted() ?? false;
        var second = tutorial?.secTutorialPart.IsTutorialCompleted() ?? false;
        var shown = !first ? 0 : !second ? 1 : 2;
        for (var i = 0; i < tutorialLevels.Length; i++)
            tutorialLevels[i]?.SetActive(i == shown);
        // Part three is stored only while the current level is 3; at any other level an earlier
        // choice such as career survives the opening of this screen.
        if (shown == 1)
            Prefs.SetInt(K.ModeNumber, StoreCodes.ModeNumber.TutorialPartTwo);
        else if (shown == 2 && Prefs.GetInt(K.currentLevel) == 3)
            Prefs.SetInt(K.ModeNumber, StoreCodes.ModeNumber.TutorialPartThree);
    }

    private void ActiveHighlighter(int index)
    {
        // A choice never stored (a scene opened without the splash's defaults) highlights nothing.
        for (var i = 0; i < highLigters.Count; i++)
            highLigters[i].SetActive(i == index);
    }

    /// <summary>
    /// The limits 4 and 13 mirror the tests level &lt;= 3 and level &lt;= 12 in
    /// ModeSelectionBtnFunc, so change them together, or the lock pictures and the buttons will
    /// disagree.
    /// </summary>
    private void DisbaleFreeFlyLock()
    {
        var level = Prefs.GetInt(K.Level);
        careerLockImg?.SetActive(level < 4);
        freeFlyLockImg?.SetActive(level < 13);
    }

    /// <summary>The city behind levels 1 to 6, the desert from level 7 on.</summary>
    internal static void ActiveEnviro()
    {
        // Reads the stored current level, so a caller has to store a new level before calling.
        // Both sceneries follow one flag and are never switched on together from here.
        var hub = ReferenceManager.Instance;
        var desert = Prefs.GetInt(K.currentLevel) > 6;
        hub?.desertEnviro?.SetActive(desert);
        hub?.cityEnviro?.SetActive(!desert);
    }

    /// <summary>
    /// Points at the mode entry only when the first training part stands at step 1, then raises the
    /// step to 2. A second opening therefore shows no pointer, and the plane selection, which waits
    /// for step 2, takes over.
    /// </summary>
    private void CheckIsTutorialCompleted()
    {
        var part = TutorialManager.Instance?.firstTutorialPart;
        var pointing = part is not null && !part.IsTutorialCompleted() && part.currentTutorialPoints == 1;
        if (pointing)
            part!.currentTutorialPoints++;
        tutorialPart1?.SetActive(pointing);
        // Next and the mode entries stay hidden while the pointer shows, leaving the training hint
        // as the way on.
        nextBtn?.SetActive(!pointing);
        modeParts?.SetActive(!pointing);
    }

    private void EnableUIAnim()
    {
        if (tweenScript is null)
            return;
        // The end value is set before the rebuild so that the tween played is made with it.
        tweenScript.EndValue = Vector3.Zero;
        tweenScript.Enabled = true;
        tweenScript.RebuildTween();
        tweenScript.Play();
    }

    /// <summary>
    /// One number serves as level, mode and highlight: training part 2 is level 2, mode 2 and
    /// highlight entry 1. The TutorialLevel mark later makes the plane selection's back button
    /// return here instead of to the level selection.
    /// </summary>
    public void TutorialLevelPlayFunc(int levelNum)
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        Prefs.SetInt(K.freeFlyModeSelected, StoreCodes.FreeFlyModeSelected.Levels);
        Prefs.SetInt(K.currentLevel, levelNum);
        GameManager.Instance?.currentLoadedLvlIndex = levelNum;
        _selectedModeNum = levelNum;
        Prefs.SetInt(K.ModeNumber, levelNum);
        Prefs.SetInt(K.TutorialModeSelected, StoreCodes.TutorialModeSelected.TutorialLevel);
        // Comes after K.currentLevel is stored, since the scenery is picked from that value.
        ActiveEnviro();
        ActiveHighlighter(levelNum - 1);
    }

    /// <summary>
    /// A locked mode only raises an alert: career needs level 4 and free fly level 13, and until
    /// then the field, the stored mode and the highlight keep the earlier choice.
    /// </summary>
    public void ModeSelectionBtnFunc(int modeNum)
    {
        var level = Prefs.GetInt(K.Level);
        if (modeNum == StoreCodes.ModeNumber.Career && level <= 3)
        {
            ShowLearningAlert(0);
        }
        else if (modeNum == StoreCodes.ModeNumber.FreeFly && level <= 12)
        {
            ShowLearningAlert(1);
        }
        else
        {
            _selectedModeNum = modeNum;
            ActiveHighlighter(modeNum - 1);
            Prefs.SetInt(K.TutorialModeSelected, StoreCodes.TutorialModeSelected.ModeButton);
            Prefs.SetInt(K.ModeNumber, modeNum);
        }
        Log.Info("Mode Number3 = " + Prefs.GetInt(K.ModeNumber).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the learning alert with message <paramref name="index"/> of the UI manager's texts.</summary>
    internal static void ShowLearningAlert(int index)
    {
        var ui = UiManager.Instance;
        if (ui is null)
            return;
        // An index past the end of the texts leaves the old wording in place, and the alert still
        // opens.
        if (ui.learningAlertText is not null && index < ui.learningText.Length)
            ui.learningAlertText.Text = ui.learningText[index];
        ui.learningAlert?.SetActive(true);
    }

    public void MoveNextScreen()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        var k = _selectedModeNum;
        // Mode numbers above free fly lead nowhere; only the click is heard.
        if (k > StoreCodes.ModeNumber.FreeFly)
            return;
        var ui = UiManager.Instance!;
        var reporter = AnalyticsManager.Instance;
        if (k == StoreCodes.ModeNumber.Career)
        {
            // The lock is tested again because the mode may come straight from the preferences in
            // OnEnable, without passing ModeSelectionBtnFunc.
            if (Prefs.GetInt(K.Level) > 3)
            {
                AdManager.Instance?.ShowInterstitialAd();
                Prefs.SetInt(K.freeFlyModeSelected, StoreCodes.FreeFlyModeSelected.Levels);
                ui.UnloadCanvas(6);
                ui.InstantiateCanvas(1);
            }
            else
            {
                ui.learningAlert?.SetActive(true);
            }
            // The counter is raised before it is written, so the event's number includes this
            // press. Without an analytics manager it does not move.
            if (reporter is not null)
                reporter.ReportEvent(ModeName(1) + "_Selected_" + (++K.careerSelectedCount).ToString(CultureInfo.InvariantCulture));
        }
        else if (k == StoreCodes.ModeNumber.FreeFly)
        {
            // Free fly has no level to pick, so it skips canvas 1. The stored flag is what the
            // pause menu and the plane selection later use to tell it from numbered levels.
            Prefs.SetInt(K.freeFlyModeSelected, StoreCodes.FreeFlyModeSelected.FreeFly);
            AdManager.Instance?.ShowInterstitialAd();
            ui.UnloadCanvas(6);
            ui.InstantiateCanvas(2);
            if (reporter is not null)
                reporter.ReportEvent(ModeName(2) + "_Selected_" + (++K.freeFlyLevelSelectedCount).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            AdManager.Instance?.ShowInterstitialAd();
            Prefs.SetInt(K.freeFlyModeSelected, StoreCodes.FreeFlyModeSelected.Levels);
            ui.UnloadCanvas(6);
            ui.InstantiateCanvas(2);
            if (reporter is not null)
                reporter.ReportEvent(ModeName(1) + "_Selected_" + (++K.tutorialSelectedCount).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// A missing name falls back to "Mode", giving an event such as Mode_Selected_3 instead of an
    /// index error.
    /// </summary>
    private string ModeName(int i) => i < ModeNames.Length ? ModeNames[i] : "Mode";

    public void MoreGamesBtnOpenPannel()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        ReferenceManager.Instance?.moreGamesScript?.OpenPanel();
    }

    public void BackBtnFunc()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        var ui = UiManager.Instance!;
        ui.UnloadCanvas(6);
        ui.InstantiateCanvas(0);
    }
}
