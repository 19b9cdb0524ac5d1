/*
 * Refreshes the pause menu from the preferences and the game manager each time it is enabled, then
 * offers the ways out of a paused flight. Resume leaves the hiding to the UI manager. Home and
 * Restart both set the time scale back to 1 and reload, and differ in the K.ShowMainMenu value
 * they store beforehand. The skip button asks for a rewarded video instead.
 */
using System.Globalization;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>
/// Canvas 3, over the frozen flight: the level's objectives and rings, Resume, Home, Restart, the next
/// level for a video and more games. The free-fly map has its own layout without rings or skip.
/// </summary>
public sealed class PauseCanvas : Behaviour
{
    // From this "Level" on there is no next level left to skip to.
    private const int LastSkippableLevel = 10;

    public Button? resumeBtn;
    public Button? nextLvlAdBtn;
    public Button? homeBtn;
    public Button? moreGamesBtn;
    public Label? checkPointText;
    public List<GameObject> textparent = [];
    public List<Label> objectiveText = [];
    public GameObject? normalPauseMenu;
    public GameObject? freeFlyPauseMenu;

    protected override void OnEnable()
    {
        MainMenuCanvas.Rebind(resumeBtn, ResumeBtnFunc);
        MainMenuCanvas.Rebind(nextLvlAdBtn, NextLvlAdBtnDunc);
        MainMenuCanvas.Rebind(homeBtn, HomeBtnFunc);
        MainMenuCanvas.Rebind(moreGamesBtn, MoreGameOpenPannel);
        EnableObjectiveWRTlevel();
        // A game manager is required here, as its ring counts and objective lists fill the menu.
        var gm = GameManager.Instance!;
        var c = CultureInfo.InvariantCulture;
        checkPointText?.Text = gm.currentCheckpoints.ToString(c) + "/" + gm.requiredCheckpoints.ToString(c);
        CheckEligebilityOfAdbtn();
        // Both layouts follow one flag, so numbered levels show the normal menu and free fly shows
        // its own.
        var numbered = Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels;
        normalPauseMenu?.SetActive(numbered);
        freeFlyPauseMenu?.SetActive(!numbered);
    }

    /// <summary>
    /// Level 1 reads entry 0 of the objective lists.
    /// </summary>
    private void EnableObjectiveWRTlevel()
    {
        var levels = GameManager.Instance!.objectiveStringClass;
        var index = Prefs.GetInt(K.currentLevel) - 1;
        // An unset level has no objectives to list; the holders keep their scene state.
        if (index < 0 || index >= levels.Count)
            return;
        var lines = levels[index].objectiveString;
        // Stops at the shortest of the three lists. Holders beyond the last line are not switched
        // off and keep their state.
        for (var i = 0; i < lines.Count && i < textparent.Count && i < objectiveText.Count; i++)
        {
            textparent[i].SetActive(true);
            objectiveText[i].Text = lines[i];
        }
    }

    /// <summary>
    /// Only ever hides the button: level 10 keeps it, level 11 loses it.
    /// </summary>
    private void CheckEligebilityOfAdbtn()
    {
        if (Prefs.GetInt(K.Level) > LastSkippableLevel)
            nextLvlAdBtn?.GameObject.SetActive(false);
    }

    public void ResumeBtnFunc()
    {
        UiManager.Instance?.HidePauseMenu();
        SoundHandler.Instance?.PlayBtnClickSound();
    }

    private void NextLvlAdBtnDunc()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        // Stored before the video is asked for, so the value is already in place when the reward
        // arrives.
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.StartLevel);
        RewardedRequest.Ask("show next level", static ads => ads.onRewardGiven += ads.ShowNextLvlByWatchingAd);
    }

    public void HomeBtnFunc()
    {
        ScreenExits.SoundBack();
        // The flight is frozen while this menu is up, so time has to run again before the reload.
        Time.TimeScale = 1f;
        Prefs.SetInt(K.NextBtnPressed, StoreCodes.NextBtnPressed.MainMenu);
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.Menus);
        ScreenExits.Reload();
    }

    /// <summary>Restart: the same level, or the free-fly map, from its start.</summary>
    public void RestartBtnFunc()
    {
        ScreenExits.SoundBack();
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.StartLevel);
        // The branch affects only what is reported; both kinds of flight restart through the same
        // reload below.
        if (Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels)
        {
            ScreenExits.ReportRetry(Prefs.GetInt(K.currentLevel));
        }
        else if (AnalyticsManager.Instance is { } analytics)
        {
            // Raised before the event is built, so the number reported includes this restart.
            K.freeFlyLevelRestartCount++;
            analytics.ReportEvent("Level_FreeFlyingPlayed_Restarted_" + K.freeFlyLevelRestartCount.ToString(CultureInfo.InvariantCulture));
        }
        Time.TimeScale = 1f;
        ScreenExits.Reload();
    }

    private void MoreGameOpenPannel()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        ReferenceManager.Instance?.moreGamesScript?.OpenPanel();
    }
}
