/*
 * Registers the pause, level-complete and level-fail screens as build functions under their
 * resource paths, then leaves the other menu screens to MenuScreens.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Screens;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The seven menu screens, registered as "GameUI/" + their canvas names.</summary>
internal static class ScreenPrefabs
{
    public static void Register(World world, GameContent content)
    {
        // Entries 3, 4 and 5 must stay pause, complete and fail, in that order.
        var names = content.Game.CanvasNames;
        var texts = MenuData.Default.Results;
        world.Resources.Register("GameUI/" + names[3], () => PauseBuilder.Build(texts));
        world.Resources.Register("GameUI/" + names[4], () => LevelCompleteBuilder.Build(texts));
        world.Resources.Register("GameUI/" + names[5], () => LevelFailBuilder.Build(texts));
        MenuScreens.Register(world, content);
    }
}
