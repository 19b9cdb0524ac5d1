using Wingcrash.Engine.Storage;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Pilot;

/// <summary>
/// Fills a throw-away store as a player would have it just before flying level N: every plane owned, the
/// career reached N, the tutorial lessons before N done and N's own lesson (if any) still to learn,
/// and the game set to open that level at once.
/// </summary>
public static class PilotStore
{
    /// <summary>The free-fly map instead of a numbered level.</summary>
    public const int FreeFly = 0;

    public static MemorySettingsStore For(int level)
    {
        var s = new MemorySettingsStore();
        Prepare(s, level);
        return s;
    }

    public static void Prepare(ISettingsStore s, int level)
    {
        ArgumentNullException.ThrowIfNull(s);
        var number = level == FreeFly ? 13 : level;
        foreach (var plane in K.Planes)
            s.SetInt(plane, 2);
        s.SetInt(K.Level, number);
        s.SetInt(K.currentLevel, number);
        s.SetInt(K.ModeNumber, 4);
        s.SetInt(K.freeFlyModeSelected, level == FreeFly ? 2 : 1);
        s.SetInt(K.currentSelectedPlane, 1);
        s.SetInt(K.ShowMainMenu, 2);
        s.SetInt(K.NextBtnPressed, 1);
        // The lesson of this level starts at its in-flight step, as after the menus of a first run.
        s.SetInt(K.TutorialRestartIndex, 3);
        s.SetInt(K.IsTutorialFirstPartComp, number > 1 ? 2 : 1);
        s.SetInt(K.IsTutorialSecPartComp, number > 2 ? 2 : 1);
        s.SetInt(K.IsTutorialThirdPartComp, number > 3 ? 2 : 1);
        s.SetInt(K.IsTutorialCompleted, number > 3 ? 2 : 1);
        s.SetInt(K.IsSecTutorialCompleted, number > 3 ? 2 : 1);
    }
}
