/*
 * Registers a builder delegate for each menu screen under a resource path made of "GameUI/" and a
 * canvas name from the content.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Screens;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The menu path: main menu, mode selection, level selection and plane selection, by canvas number.</summary>
internal static class MenuScreens
{
    public static void Register(World world, GameContent content)
    {
        var names = content.Game.CanvasNames;
        // One instance is captured by the three lambdas, so those screens read the same menu data.
        var menus = MenuData.Default;
        // Positions in CanvasNames decide which screen gets which path, so the list needs at least
        // seven entries and reordering it would swap screens.
        world.Resources.Register("GameUI/" + names[0], MainMenuBuilder.Build);
        world.Resources.Register("GameUI/" + names[1], () => LevelSelectionBuilder.Build(menus));
        world.Resources.Register("GameUI/" + names[2], () => PlaneSelectionBuilder.Build(menus));
        world.Resources.Register("GameUI/" + names[6], () => ModeSelectionBuilder.Build(menus));
        world.Resources.Register(Game.Screens.SettingsScreen.PrefabPath, SettingsScreenBuilder.Build);
    }
}
