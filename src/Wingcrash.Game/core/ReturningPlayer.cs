using Wingcrash.Engine.Storage;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

/// <summary>
/// The saved game of a player who finished the tutorial and is on the career, ready to reload straight
/// into a level: what the bench flights and the scene tests start from instead of playing the lessons.
/// </summary>
public static class ReturningPlayer
{
    /// <summary>
    /// Writes the progress into <paramref name="store"/>: the tutorial done, "Level" at <paramref name="level"/>,
    /// <paramref name="currentLevel"/> chosen with <paramref name="plane"/>, the first <paramref name="ownedPlanes"/>
    /// planes owned and the rest locked.
    /// </summary>
    public static void Seed(ISettingsStore store, int level, int currentLevel, int plane = 1, int showMainMenu = 2, int mode = 1, int ownedPlanes = 2)
    {
        ArgumentNullException.ThrowIfNull(store);
        for (var p = 0; p < K.Planes.Length; p++)
            store.SetInt(K.Planes[p], p < ownedPlanes ? StoreCodes.Plane.Owned : StoreCodes.Plane.Locked);
        store.SetInt(K.Level, level);
        store.SetInt(K.currentLevel, currentLevel);
        store.SetInt(K.ModeNumber, StoreCodes.ModeNumber.Career);
        store.SetInt(K.freeFlyModeSelected, mode);
        store.SetInt(K.currentSelectedPlane, plane);
        store.SetInt(K.ShowMainMenu, showMainMenu);
        store.SetInt(K.NextBtnPressed, StoreCodes.NextBtnPressed.MainMenu);
        foreach (var key in new[] { K.IsTutorialCompleted, K.IsTutorialFirstPartComp, K.IsTutorialSecPartComp, K.IsTutorialThirdPartComp })
            store.SetInt(key, StoreCodes.Tutorial.Done);
    }
}
