using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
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
        var mode = level == FreeFly ? StoreCodes.FreeFlyModeSelected.FreeFly : StoreCodes.FreeFlyModeSelected.Levels;
        ReturningPlayer.Seed(s, level: number, currentLevel: number, mode: mode, ownedPlanes: K.Planes.Length);
        // The lesson of this level starts at its in-flight step, as after the menus of a first run.
        s.SetInt(K.TutorialRestartIndex, 3);
        s.SetInt(K.IsTutorialFirstPartComp, Lesson(number > 1));
        s.SetInt(K.IsTutorialSecPartComp, Lesson(number > 2));
        s.SetInt(K.IsTutorialThirdPartComp, Lesson(number > 3));
        s.SetInt(K.IsTutorialCompleted, Lesson(number > 3));
        s.SetInt(K.IsSecTutorialCompleted, Lesson(number > 3));
    }

    private static int Lesson(bool done) => done ? StoreCodes.Tutorial.Done : StoreCodes.Tutorial.NotDone;
}
