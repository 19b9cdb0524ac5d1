namespace Wingcrash.Game.Core;

/// <summary>
/// The values the integer keys of <see cref="PrefsAndLoadingConstants"/> hold, by key. Saved games carry
/// these numbers, so they never change. Levels, cash, plane numbers and step indices are plain numbers.
/// </summary>
public static class StoreCodes
{
    /// <summary>What every key reads before it is first written; the first-run guards test for it.</summary>
    public const int NeverWritten = 0;

    /// <summary>"Plane1" .. "Plane6".</summary>
    public static class Plane
    {
        public const int Locked = 1;
        public const int Owned = 2;
    }

    /// <summary>"freeFlyModeSelected": what scene 1 loads when it starts a flight.</summary>
    public static class FreeFlyModeSelected
    {
        /// <summary>The level asset of "currentLevel".</summary>
        public const int Levels = 1;

        /// <summary>The free-fly map.</summary>
        public const int FreeFly = 2;
    }

    /// <summary>"ModeNumber": the mode highlighted on the mode screen.</summary>
    public static class ModeNumber
    {
        public const int TutorialPartOne = 1;
        public const int TutorialPartTwo = 2;
        public const int TutorialPartThree = 3;
        public const int Career = 4;
        public const int FreeFly = 5;
    }

    /// <summary>"TutorialModeSelected": how the player last left the mode screen.</summary>
    public static class TutorialModeSelected
    {
        public const int ModeButton = 1;
        public const int TutorialLevel = 2;
    }

    /// <summary>"FirstTimeModeScreen".</summary>
    public static class FirstTimeModeScreen
    {
        public const int First = 1;
        public const int AfterLevelTwo = 2;
    }

    /// <summary>"ShowMainMenu": what a reload of scene 1 does.</summary>
    public static class ShowMainMenu
    {
        /// <summary>Show the menus, the plane and the world hidden.</summary>
        public const int Menus = 1;

        /// <summary>Start "currentLevel" at once.</summary>
        public const int StartLevel = 2;
    }

    /// <summary>"NextBtnPressed": which menu a reload into the menus opens.</summary>
    public static class NextBtnPressed
    {
        public const int MainMenu = 1;
        public const int ModeSelection = 2;
    }

    /// <summary>"IsTutorialCompleted", "IsSecTutorialCompleted" and the three part keys.</summary>
    public static class Tutorial
    {
        public const int NotDone = 1;
        public const int Done = 2;
    }

    /// <summary>"RestartPrefForTutorial".</summary>
    public static class RestartPrefForTutorial
    {
        public const int No = 1;

        /// <summary>The level was restarted from the fail screen before the tutorial was finished.</summary>
        public const int Restarted = 2;
    }

    /// <summary>Keys that only say something happened ("FirstTimeGameStarted", "FirstTimeCountryGet", the notification keys, "InvertPitch").</summary>
    public static class Flag
    {
        public const int Set = 1;
    }
}
