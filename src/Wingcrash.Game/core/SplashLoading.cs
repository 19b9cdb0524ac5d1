using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

/// <summary>
/// The splash: writes the first-run defaults, caps the frame rate, fills the loading bar over
/// <see cref="maxWaitTime"/> seconds and loads the game scene. On a machine with 2 GB of memory or
/// less it does not load, and says why on screen and in the log instead of waiting on a full bar.
/// </summary>
public sealed class SplashLoading : Singleten<SplashLoading>
{
    public const int GameSceneIndex = 1;
    public const int MinimumMemoryMB = 2048;
    public float maxWaitTime = 2.5f;
    public Image? loadingBar;
    public Label? lowMemoryText;
    public string lowMemoryMessage = "";
    private bool startLoading;
    private float currWaitTime;
    private bool notLoad;

    protected override void OnEnable()
    {
        notLoad = Application.Device.SystemMemoryMB <= MinimumMemoryMB;
        startLoading = true;
        Application.TargetFrameRate = 30;
        Application.VSyncCount = 0;
        Settings.PcSettings.Current.ApplyWindow();
        if (Prefs.GetInt(K.Planes[0]) == StoreCodes.NeverWritten)
            GameManager.WriteFirstPlaneKeys();
        if (Prefs.GetInt(K.currentLevel) == StoreCodes.NeverWritten)
        {
            Prefs.SetInt(K.currentLevel, 1);
            Prefs.SetInt(K.Level, 1);
        }
        if (Prefs.GetInt(K.ModeNumber) == StoreCodes.NeverWritten)
        {
            Prefs.SetInt(K.TutorialRestartIndex, 1);
            Prefs.SetInt(K.freeFlyModeSelected, StoreCodes.FreeFlyModeSelected.Levels);
            Prefs.SetInt(K.ModeNumber, StoreCodes.ModeNumber.TutorialPartOne);
            Prefs.SetInt(K.FirstTimeModeScreen, StoreCodes.FirstTimeModeScreen.First);
            Prefs.SetInt(K.TutorialModeSelected, StoreCodes.TutorialModeSelected.ModeButton);
        }
        if (Prefs.GetInt(K.TutorialLevel) == StoreCodes.NeverWritten)
        {
            Prefs.SetInt(K.TutorialLevel, 1);
            Prefs.SetInt(K.CurrentTutorialLevel, 1);
        }
        Prefs.SetInt(K.NextBtnPressed, StoreCodes.NextBtnPressed.MainMenu);
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.Menus);
    }

    protected override void Update()
    {
        if (!startLoading)
            return;
        if (loadingBar is not null)
            loadingBar.FillAmount = maxWaitTime > 0f ? currWaitTime / maxWaitTime : 1f;
        if (currWaitTime < maxWaitTime)
        {
            currWaitTime += Time.DeltaTime;
            return;
        }
        startLoading = false;
        if (!notLoad)
        {
            SceneManager.LoadScene(GameSceneIndex);
            return;
        }
        Log.Error($"Not loading the game: this machine has {Application.Device.SystemMemoryMB} MB of memory, more than {MinimumMemoryMB} MB is needed.");
        if (lowMemoryText is not null)
        {
            lowMemoryText.Text = lowMemoryMessage;
            lowMemoryText.GameObject.SetActive(true);
        }
    }

    /// <summary>Whether the splash refused to load for lack of memory.</summary>
    public bool RefusedForMemory => notLoad && !startLoading;
}
