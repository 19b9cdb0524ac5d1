using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI.Events;
using Wingcrash.Game.Content.Levels;
using Wingcrash.Game.Content.Scenes;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Content;

/// <summary>Installs the game into a world: its systems, both scenes and every resource path the game loads.</summary>
public static class GameSetup
{
    public const int SplashScene = 0;
    public const int GameScene = 1;

    /// <summary>Installs the game; with <paramref name="ads"/> the first game scene places the ad manager of the run on it.</summary>
    public static void Install(World world, GameContent? content = null, IAdMediationSdk? ads = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        content ??= GameContent.Default;
        World.Current = world;
        world.AddSystem(new PhysicsWorld());
        _ = RenderWorld.Of(world);
        _ = AudioWorld.Of(world);
        _ = TweenSystem.For(world);
        _ = EventSystem.For(world);
        GameSprites.Install(world);
        var game = content;
        world.Scenes.Register(new SceneDefinition(SplashScene, "Splash", () => SplashSceneBuilder.Build(game)));
        world.Scenes.Register(new SceneDefinition(GameScene, "Game", () => GameSceneBuilder.Build(game, ads)));
        LevelPrefabs.Register(world, content);
        ScreenPrefabs.Register(world, content);
        var curve = new EaseCurve([.. content.Game.CashCurve.Select(k => new Keyframe(k.Time, k.Value))]);
        world.Resources.Register(CashCoinPrefab.Path, () => CashCoinPrefab.Build(curve));
    }
}
