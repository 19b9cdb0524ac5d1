/*
 * Holds the ways off the level list and the two halves of unlocking a level by video. MoveNext
 * checks the chosen level against the stored Level and swaps canvas 1 for canvas 2, while
 * LoadPreviousCanvas swaps it for canvas 6. WatchRVToUnlockLevel hooks a reward handler and shows
 * the video; LevelSelectionRVReward raises Level and redraws the list through the helpers of the
 * other half of the class.
 */
using System.Globalization;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

public sealed partial class LevelSelectionCanvas
{
    /// <summary>Next: on to the plane selection with an open level; a locked one explains itself and stays.</summary>
    public void MoveNext()
    {
        // Does nothing while the stored mode is not Levels; clicking a level card stores that
        // value through LoadSelectedLevel.
        if (Prefs.GetInt(K.freeFlyModeSelected) != StoreCodes.FreeFlyModeSelected.Levels)
            return;
        var gm = GameManager.Instance!;
        // Level is the highest open level, so with Level 5 card 5 goes on and card 6 only gets the
        // alert.
        if (Prefs.GetInt(K.Level) < gm.currentLoadedLvlIndex)
        {
            ModeSelection.ShowLearningAlert(2);
            return;
        }
        gm.InAir = false;
        AdManager.Instance?.ShowInterstitialAd();
        ModeSelection.ActiveEnviro();
        SetHighlighter();
        AnalyticsManager.Instance?.ReportEvent("Level_" + gm.currentLoadedLvlIndex.ToString(CultureInfo.InvariantCulture) + "_Selected");
        var ui = UiManager.Instance!;
        ui.UnloadCanvas(1);
        ui.InstantiateCanvas(2);
    }

    private void WatchRVToUnlockLevel()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        var ui = UiManager.Instance;
        // Up to Level 3 the button sits on the third card, but no video is offered: the learning
        // alert shows instead.
        if (Prefs.GetInt(K.Level) <= 3)
        {
            ui?.learningAlert?.SetActive(true);
            return;
        }
        if (AdManager.Instance is { } ads && ads.IsRewardedAdAvailable())
        {
            // The reward event is shared with other offers, such as the main menu's cash video, so
            // old handlers go first; otherwise one video could pay out twice.
            ads.RemoveAllRewardFuncs();
            Log.Info("Now Add Listener for level unlock");
            ads.onRewardGiven += ads.UnlockLevelByRV;
            ads.ShowRewardedAd();
            AnalyticsManager.Instance?.ReportEvent("RV_Level_" + (Prefs.GetInt(K.currentLevel) + 1).ToString(CultureInfo.InvariantCulture) + "_Unlock_Clicked");
            return;
        }
        ui?.noAdPopup?.SetActive(true);
    }

    /// <summary>The unlock video paid: the first locked level opens and becomes the chosen one.</summary>
    public void LevelSelectionRVReward()
    {
        var c = CultureInfo.InvariantCulture;
        var level = Prefs.GetInt(K.Level);
        // Level 12 can still open 13; at 13 only the handlers are cleared.
        if (level <= 12)
        {
            // The list counts from zero, so index 5 is card 6, the one being opened from Level 5.
            // ActiveRVBtn later shows the next button but does not hide this one.
            if (level < rvButtonsInLevel.Count)
                rvButtonsInLevel[level].SetActive(false);
            Prefs.SetInt(K.Level, level + 1);
            Prefs.SetInt(K.currentLevel, level + 1);
            // The opened level is the chosen one: Next checks, reports and flies the same level the highlight shows.
            GameManager.Instance?.currentLoadedLvlIndex = level + 1;
            // These helpers read Level and currentLevel back from the store, so they must run
            // after the writes above.
            SetLevelLockSprites();
            SetHighlighter();
            ActiveAllDesciptionText();
            ActiveRVBtn();
            if (levelText is not null)
                levelText.Text = (level + 1).ToString(c) + "/13";
            levelBar?.FillAmount = (level + 1) / 13f;
            ShowObjectiveOf(level + 1);
            AnalyticsManager.Instance?.ReportEvent("RV_Level_" + (level + 1).ToString(c) + "_Unlock_Unlocked");
        }
        AdManager.Instance?.RemoveAllRewardFuncs();
    }

    private void LoadPreviousCanvas()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        var ui = UiManager.Instance!;
        ui.UnloadCanvas(1);
        ui.InstantiateCanvas(6);
    }

    private void MoreGamesBtnOpenPannel()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        ReferenceManager.Instance?.moreGamesScript?.OpenPanel();
    }
}
