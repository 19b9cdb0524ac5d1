using System.Globalization;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>
/// Canvas 4, after a win: stars (career) or the lesson's message (training), the level reward counted
/// up, and Home, Restart, Next and a video that pays twice the reward. Only Next and the video pay;
/// every exit reloads the game scene with the keys that say what it shows next.
/// </summary>
public sealed partial class LevelCompleteCanvas : Behaviour
{
    // Level 4 keeps the screen over everything; every other level draws it in front of the camera.
    private const int OverlayLevel = 4;
    private const float CameraPlaneDistance = 5f;

    public GameObject[] stars = [];
    public Label? cashText;
    public Label? rewardText;
    public Label? checkPointText;
    public Label? rewardedBtnText;
    private int _rewardAmount;
    public Button? rewardBtn;
    public string tutorialCompleteString = "";
    public string levelCompleteString = "";
    public Label? levelCompleteText;
    public GameObject[] starsParent = [];
    public Label? winnerText;
    public string[] winnerTutorialStrings = [];
    private bool isBtnPressed;
    private bool rewardOnce;
    private bool rewardOnce1;
    private bool awaitingVideo;

    /// <summary>The reward this opening counts and pays (read when the reward is shown and again by Next).</summary>
    public int RewardAmount => _rewardAmount;

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        var level = Prefs.GetInt(K.currentLevel);
        var hub = ReferenceManager.Instance;
        if (level != OverlayLevel && GetComponent<Canvas>() is { } canvas)
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = hub?.mainCam;
            canvas.PlaneDistance = CameraPlaneDistance;
        }
        if (SoundHandler.Instance?.brakeSound is { } brake)
            brake.Volume = 0f;
        hub?.winPartilcles?.SetActive(true);
        var tutorial = level <= 3;
        levelCompleteText?.Text = tutorial ? tutorialCompleteString : levelCompleteString;
        foreach (var holder in starsParent)
            holder.SetActive(!tutorial);
        if (winnerText is not null)
        {
            winnerText.GameObject.SetActive(tutorial);
            if (tutorial)
                winnerText.Text = winnerTutorialStrings[level - 1];
        }
        rewardText?.Text = "0";
        ActiveStars();
        var gm = GameManager.Instance!;
        checkPointText?.Text = N(gm.currentCheckpoints) + "/" + N(gm.requiredCheckpoints);
        if (rewardBtn is not null)
        {
            rewardBtn.OnClick.RemoveAllListeners();
            rewardBtn.OnClick.AddListener(CallRewardFunc);
        }
        GameManager.onRewardTriple += TripleRewardAfterAdWatch;
        isBtnPressed = false;
        rewardOnce = false;
        rewardOnce1 = false;
        awaitingVideo = false;
        Invoke(nameof(EnablePart), 0.2f);
    }

    protected override void OnDisable()
    {
        if (ReferenceManager.Instance is { } hub && hub.winPartilcles.IsAlive())
            hub.winPartilcles.SetActive(false);
        GameManager.onRewardTriple -= TripleRewardAfterAdWatch;
    }

    private void ActiveStars()
    {
        foreach (var star in stars)
            star.SetActive(true);
    }

    private void EnablePart()
    {
        cashText?.Text = N(Prefs.GetInt(K.Cash));
        _rewardAmount = LevelReward();
        if (rewardText is not null)
        {
            rewardText.Text = "0";
            StartCoroutine(UiManager.Instance!.UpdateCurrnecyText(rewardText, 0, _rewardAmount, false, false));
        }
        SoundHandler.Instance?.cashSound?.Play();
        rewardedBtnText?.Text = N(2 * _rewardAmount);
    }

    private static int LevelReward() => GameManager.Instance!.levelReward[Prefs.GetInt(K.currentLevel) - 1];

    /// <summary>Home: back to the main menu, nothing paid.</summary>
    public void HomeBtnFunc()
    {
        if (!Press())
            return;
        Time.TimeScale = 1f;
        ScreenExits.SoundBack();
        Prefs.SetInt(K.NextBtnPressed, StoreCodes.NextBtnPressed.MainMenu);
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.Menus);
        ScreenExits.Reload();
    }

    /// <summary>Restart: the level just flown again, nothing paid; a first win keeps the next level open.</summary>
    public void RestartLevel()
    {
        if (!Press())
            return;
        Time.TimeScale = 1f;
        ScreenExits.SoundBack();
        var level = Prefs.GetInt(K.currentLevel);
        ScreenExits.ReportRetry(level);
        var gm = GameManager.Instance!;
        if (gm.isLevelIncreased)
        {
            Prefs.SetInt(K.currentLevel, level - 1);
            gm.isLevelIncreased = false;
        }
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.StartLevel);
        ScreenExits.Reload();
    }

    /// <summary>Next: pays the reward, counts the balance up and moves on to the mode selection.</summary>
    public void LoadNextLevel()
    {
        if (!Press())
            return;
        // The exit waits in game time; were the time scale held at 0 it would never come.
        Time.TimeScale = 1f;
        ScreenExits.SoundBack();
        Prefs.SetInt(K.NextBtnPressed, StoreCodes.NextBtnPressed.ModeSelection);
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.StartLevel);
        AnalyticsManager.Instance?.ReportEvent("NextLevel_" + N(Prefs.GetInt(K.currentLevel) - 1) + "_Pressed");
        _rewardAmount = LevelReward();
        PayIntoBalance(_rewardAmount);
        Invoke(nameof(LoadLevel), 1.5f);
    }

    /// <summary>Counts the screen's balance up by <paramref name="amount"/> and stores the new balance at once.</summary>
    private void PayIntoBalance(int amount)
    {
        var start = Prefs.GetInt(K.Cash);
        if (cashText is not null)
            StartCoroutine(UiManager.Instance!.UpdateCurrnecyText(cashText, start, CashSum.Add(start, amount), false, false));
        SoundHandler.Instance?.cashSound?.Play();
        Prefs.SetInt(K.Cash, CashSum.Add(Prefs.GetInt(K.Cash), amount));
    }

    /// <summary>The shared press guard: true for the first press of any of the four buttons.</summary>
    private bool Press()
    {
        if (isBtnPressed)
            return false;
        isBtnPressed = true;
        return true;
    }

    private void LoadLevel()
    {
        // The time scale is global: the scene this reloads into must not start frozen.
        Time.TimeScale = 1f;
        GameManager.Instance?.SceneReload();
    }
}
