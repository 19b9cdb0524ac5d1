using System.Globalization;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>What the pause and result screens' buttons share on their way out of a flight.</summary>
internal static class ScreenExits
{
    /// <summary>Brings the sound back and clicks, as every exit button does first.</summary>
    public static void SoundBack()
    {
        AudioListener.Pause = false;
        SoundHandler.Instance?.PlayBtnClickSound();
    }

    /// <summary>Reports a retry of a career level (training levels send none).</summary>
    public static void ReportRetry(int level)
    {
        if (level >= 4)
            AnalyticsManager.Instance?.ReportEvent("C_Level_" + (level - 3).ToString(CultureInfo.InvariantCulture) + "_Retry");
    }

    /// <summary>
    /// Reloads the game scene; the keys written before say what it opens on. The time scale is global,
    /// so it is set running again here: a scene started frozen could never leave its briefing.
    /// </summary>
    public static void Reload()
    {
        Time.TimeScale = 1f;
        K.LoadSpecificScene(SceneManager.ActiveSceneBuildIndex);
    }
}
