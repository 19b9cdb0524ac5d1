using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The menu path (main menu, mode selection, level selection, plane selection) as simple navigable cards.</summary>
internal static class MenuScreens
{
    public static void Register(World world, GameContent content)
    {
        var names = content.Game.CanvasNames;
        world.Resources.Register("GameUI/" + names[0], () => ScreenPrefabs.Card("MainMenu", "WINGCRASH", "Ready for take-off?", Palette.Orange,
            ("GET READY", Palette.Green, () => Swap(0, 6))));
        world.Resources.Register("GameUI/" + names[6], () => ScreenPrefabs.Card("ModeSelection", "Choose a mode", "Training, Career or Free Fly.", Palette.SkyDeep,
            ("BACK", Palette.Muted, () => Swap(6, 0)),
            ("NEXT", Palette.Green, () => Swap(6, Prefs.GetInt(K.freeFlyModeSelected) == 1 && Prefs.GetInt(K.currentLevel) >= 4 ? 1 : 2))));
        world.Resources.Register("GameUI/" + names[1], () => ScreenPrefabs.Card("LevelSelection", "Choose a level", "Pick a mission.", Palette.SkyDeep,
            ("BACK", Palette.Muted, () => Swap(1, 6)),
            ("NEXT", Palette.Green, () => Swap(1, 2))));
        world.Resources.Register("GameUI/" + names[2], () => ScreenPrefabs.Card("PlaneSelection", "Choose a plane", "Your trusty trainer is fuelled up.", Palette.SkyDeep,
            ("BACK", Palette.Muted, () => Swap(2, 6)),
            ("PLAY", Palette.Green, Play)));
    }

    private static void Swap(int from, int to)
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        var ui = UiManager.Instance!;
        ui.UnloadCanvas(from);
        ui.InstantiateCanvas(to);
    }

    private static void Play()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        if (Prefs.GetInt(K.currentSelectedPlane) == 0)
            Prefs.SetInt(K.currentSelectedPlane, 1);
        var ui = UiManager.Instance!;
        ui.UnloadCanvas(2);
        var gm = GameManager.Instance!;
        var hub = ReferenceManager.Instance!;
        GameManager.SelectFlyingPlane(hub);
        if (hub.airPlaneScript is not null)
            hub.valueUpdateScript?.SetAirPlaneScript(hub.airPlaneScript);
        hub.PlaneControllerSetting?.SetActive(false);
        hub.Enviroment?.SetActive(true);
        hub.mainPlayer?.SetActive(true);
        gm.LoadRequiredLevel();
    }
}
