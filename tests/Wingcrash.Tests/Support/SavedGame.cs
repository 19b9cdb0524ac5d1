using Wingcrash.Engine.Storage;

namespace Wingcrash.Tests.Support;

/// <summary>Saved games and walks the process tests start the game with.</summary>
public static class SavedGame
{
    public const int Cash = 20000;
    public const int Plane4Price = 3000;

    /// <summary>
    /// A returning player on the main menu: career at level 9, 20000 cash, plane 4 still locked, and a key of
    /// the test's own ("Marker") that the game never touches, to show nothing saved is ever dropped.
    /// </summary>
    public static void WriteReturningPlayer(string dataDir, int marker = 1)
    {
        var store = new FileSettingsStore(dataDir);
        foreach (var (key, value) in new (string, int)[]
        {
            ("Level", 9), ("currentLevel", 9), ("Cash", Cash), ("ModeNumber", 4), ("freeFlyModeSelected", 1),
            ("TutorialModeSelected", 1), ("currentSelectedPlane", 1), ("Plane1", 2), ("Plane2", 1), ("Plane3", 1),
            ("Plane4", 1), ("Plane5", 1), ("Plane6", 1), ("FirstTimeGameStarted", 1), ("ShowMainMenu", 1),
            ("NextBtnPressed", 1), ("RestartPrefForTutorial", 1), ("TutorialRestartIndex", 1), ("FirstTimeModeScreen", 2),
            ("IsTutorialCompleted", 2), ("IsTutorialFirstPartComp", 2), ("IsTutorialSecPartComp", 2), ("IsTutorialThirdPartComp", 2),
            ("Marker", marker),
        })
            store.SetInt(key, value);
        store.SetFloat("Music", 1f);
        store.SetFloat("Sound", 1f);
        store.Save();
    }

    /// <summary>Main menu to the hangar, buy plane 4, then stay in the hangar for <paramref name="thenWait"/> seconds.</summary>
    public static string PurchaseWalk(float thenWait) => $"""
        wait 3.5
        click GetReadyButton
        wait 1.2
        click Career
        wait 0.3
        click NextButton
        wait 1.5
        click Level7Button
        wait 0.3
        click NextButton
        # the run's first interstitial shows on the way to the hangar and closes itself after 5 s
        wait 6
        click Plane4Thumb
        wait 0.6
        click BuyButton
        wait 0.5
        # bought: said on stdout (headless skips the shot), so a test can act after it
        screenshot bought.png
        wait {thenWait.ToString(System.Globalization.CultureInfo.InvariantCulture)}
        """;

    /// <summary>The store as the game would read it now.</summary>
    public static FileSettingsStore Read(string dataDir) => new(dataDir);
}
