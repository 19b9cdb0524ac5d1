using System.Globalization;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>
/// Canvas 5, after a loss: cash and rings passed, Restart, Home, and the next level for a video
/// (a second Home where no skip is offered). The flight's sound goes quiet shortly after it opens.
/// </summary>
public sealed class LevelFailCanvas : Behaviour
{
    // From this "Level" on there is no next level left to skip to.
    private const int LastSkippableLevel = 11;
    private const float MuteDelay = 1.5f;

    public Label? cashText;
    public Label? checkPointText;
    public Button? nextLvlAdBtn;
    public GameObject? homeBtn2;

    protected override void OnEnable()
    {
        Invoke(nameof(MuteAudio), MuteDelay);
        var c = CultureInfo.InvariantCulture;
        cashText?.Text = Prefs.GetInt(K.Cash).ToString(c);
        var gm = GameManager.Instance!;
        checkPointText?.Text = gm.currentCheckpoints.ToString(c) + "/" + gm.requiredCheckpoints.ToString(c);
        MainMenuCanvas.Rebind(nextLvlAdBtn, NextLvlAdBtnDunc);
        CheckEligebilityOfAdbtn();
        if (Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.FreeFly)
            OfferSecondHome();
    }

    private void CheckEligebilityOfAdbtn()
    {
        if (Prefs.GetInt(K.Level) > LastSkippableLevel)
            OfferSecondHome();
    }

    private void OfferSecondHome()
    {
        nextLvlAdBtn?.GameObject.SetActive(false);
        homeBtn2?.SetActive(true);
    }

    private void NextLvlAdBtnDunc()
    {
        ScreenExits.SoundBack();
        Time.TimeScale = 1f;
        if (Prefs.GetInt(K.Level) < 3)
        {
            UiManager.Instance?.learningAlert?.SetActive(true);
            return;
        }
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.StartLevel);
        RewardedRequest.Ask("ShowNext level", static ads => ads.onRewardGiven += ads.ShowNextLvlByWatchingAd);
    }

    /// <summary>Restart: the same level from its start; a lesson restarted before its first part is done resumes at its third step.</summary>
    public void RestartBtnFunc()
    {
        ScreenExits.SoundBack();
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.StartLevel);
        var tutorial = TutorialManager.Instance;
        if (tutorial is null || !tutorial.CheckTutorialComplete())
            Prefs.SetInt(K.RestartPrefForTutorial, StoreCodes.RestartPrefForTutorial.Restarted);
        var level = Prefs.GetInt(K.currentLevel);
        ScreenExits.ReportRetry(level);
        if (level == 1 && Prefs.GetInt(K.IsTutorialFirstPartComp) != StoreCodes.Tutorial.Done)
            Prefs.SetInt(K.TutorialRestartIndex, 3);
        ScreenExits.Reload();
    }

    public void HomeBtnFunc()
    {
        ScreenExits.SoundBack();
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.Menus);
        ScreenExits.Reload();
    }

    private void MuteAudio() => AudioListener.Pause = true;
}
