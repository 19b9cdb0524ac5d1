/*
 * Runs the main menu and writes the store's first values, which the other screens then read.
 * OnEnable fills in missing settings and progress before it draws labels and sliders, rebinds the
 * buttons and starts the first tutorial hint if it is due. Get Ready replaces this canvas 0 with
 * canvas 6. The slider handlers store each change and apply it at once, and the video button hooks
 * its cash reward to the shared ad event.
 */
using System.Globalization;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>
/// Canvas 0, the first screen after a cold start and every Home: level count, cash, sound settings,
/// cash for a video, more games, and Get Ready on to the mode selection.
/// </summary>
public sealed class MainMenuCanvas : Singleten<MainMenuCanvas>
{
    public Label? cashText;
    public GameObject? settingPannel;
    public Button? getReadyBtn;
    public Button? settingBtn;
    public Button? crossBtn;
    public GameObject? logo;
    public Slider? muiscSlider;
    public Slider? soundSlider;
    public Label? levelText;
    public GameObject? TutorialPart1;
    public GameObject? TutorialPart2;
    public GameObject? tutorialPart3;
    public Button? watchAdBtninMenu;
    public Button? moreGamebtn;
    public Button? quitBtn;

    protected override void OnEnable()
    {
        // Volumes are written once, behind a flag, so a player who later turns one down to 0 keeps
        // it. It must come before the sliders are read below.
        if (Prefs.GetInt(K.FirstTimeGameStarted) == StoreCodes.NeverWritten)
        {
            Prefs.SetFloat(K.Music, 1f);
            Prefs.SetFloat(K.Sound, 1f);
            Prefs.SetInt(K.FirstTimeGameStarted, StoreCodes.Flag.Set);
        }
        // A store without progress starts at level 1; existing progress is left alone.
        if (Prefs.GetInt(K.Level) == StoreCodes.NeverWritten)
        {
            Prefs.SetInt(K.Level, 1);
            Prefs.SetInt(K.currentLevel, 1);
            Prefs.SetInt(K.RestartPrefForTutorial, StoreCodes.RestartPrefForTutorial.No);
        }
        var c = CultureInfo.InvariantCulture;
        // Progress, not the last level flown: the highest level reached, which only ever rises.
        if (levelText is not null)
            levelText.Text = Prefs.GetInt(K.Level).ToString(c) + "/13";
        UiManager.Instance?.gameplayCanvas?.SetActive(false);
        if (cashText is not null)
            cashText.Text = Prefs.GetInt(K.Cash).ToString(c);
        Rebind(getReadyBtn, GetReadyFunc);
        Rebind(settingBtn, () => SettingBtnFunc(true));
        Rebind(crossBtn, () => SettingBtnFunc(false));
        // The fail canvas pauses the listener and its Home button does not resume it, so without
        // this the menu could stay silent after a loss.
        AudioListener.Pause = false;
        CheckTutorialFunc();
        soundSlider?.Value = Prefs.GetFloat(K.Sound);
        muiscSlider?.Value = Prefs.GetFloat(K.Music);
        Rebind(moreGamebtn, MoreGamesBtnOpenPannel);
    }

    /// <summary>
    /// Leaves exactly one handler on the button, however often a canvas is enabled; adding without
    /// clearing would run the action several times per click. A missing button is skipped. Other
    /// canvases use it too.
    /// </summary>
    internal static void Rebind(Button? button, Action action)
    {
        if (button is null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// Shows the hint only at step 0 and moves the tutorial to step 1, the step the level list
    /// waits for. On any other step, or once the part is complete, all three hint objects are
    /// hidden.
    /// </summary>
    public void CheckTutorialFunc()
    {
        var part = TutorialManager.Instance?.firstTutorialPart;
        if (part is null || part.IsTutorialCompleted() || part.currentTutorialPoints != 0)
        {
            TutorialPart1?.SetActive(false);
            TutorialPart2?.SetActive(false);
            tutorialPart3?.SetActive(false);
            return;
        }
        part.currentTutorialPoints++;
        TutorialPart1?.SetActive(true);
        TutorialPart2?.SetActive(true);
        tutorialPart3?.SetActive(true);
        // The blocker image starts switched off and EnableBlockerImg turns it on 0.1 seconds
        // later. Invoke waits in game time, so at a time scale of 0 it would stay off.
        if (tutorialPart3?.GetComponent<Image>() is { } blocker)
            blocker.Enabled = false;
        Invoke(nameof(EnableBlockerImg), 0.1f);
    }

    private void EnableBlockerImg()
    {
        if (tutorialPart3?.GetComponent<Image>() is { } blocker)
            blocker.Enabled = true;
    }

    /// <summary>
    /// Both canvases are checked first, so a second call neither unloads a menu that is gone nor
    /// opens a second mode selection.
    /// </summary>
    public void GetReadyFunc()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        var ui = UiManager.Instance!;
        if (ui.mainMenuCanvas.IsAlive())
            ui.UnloadCanvas(0);
        if (!ui.modeSelectionCanvas.IsAlive())
            ui.InstantiateCanvas(6);
    }

    /// <summary>
    /// Opens and closes the sound panel; the logo is shown exactly when the panel is not.
    /// </summary>
    public void SettingBtnFunc(bool state)
    {
        settingPannel?.SetActive(state);
        logo?.SetActive(!state);
        SoundHandler.Instance?.PlayBtnClickSound();
    }

    /// <summary>The full settings screen; closing it comes back to the sound panel with its sliders read again.</summary>
    public void AllSettingsFunc() => SettingsScreen.Show(() =>
    {
        soundSlider?.Value = Prefs.GetFloat(K.Sound);
        muiscSlider?.Value = Prefs.GetFloat(K.Music);
    });

    public void QuitFunc()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        Log.Info("quit from the main menu");
        Application.Quit();
    }

#pragma warning disable IDE1006 // the names the sliders call
    /// <summary>
    /// Stores the value and sets the bgSound source's volume at once; without a sound handler the
    /// value is still kept.
    /// </summary>
    public void soundChange(float value)
    {
        Prefs.SetFloat(K.Sound, value);
        if (SoundHandler.Instance?.bgSound is { } bg)
            bg.Volume = Prefs.GetFloat(K.Sound);
    }

    /// <summary>
    /// The Music value sets the listener's volume, which scales everything heard, while soundChange
    /// sets a single source.
    /// </summary>
    public void musicChange(float value)
    {
        Prefs.SetFloat(K.Music, value);
        AudioListener.Volume = value;
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Clears handlers left by another offer before adding its own, so this video pays only the
    /// menu's cash. Without an ad manager the button does nothing.
    /// </summary>
    public void WatchAdBtn()
    {
        if (AdManager.Instance is not { } ads)
            return;
        ads.RemoveAllRewardFuncs();
        Log.Info("GiveCashinMainMenu");
        ads.onRewardGiven += ads.getCashByMMRV;
        ads.ShowRewardedAd();
    }

    private void MoreGamesBtnOpenPannel()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        ReferenceManager.Instance?.moreGamesScript?.OpenPanel();
    }
}
