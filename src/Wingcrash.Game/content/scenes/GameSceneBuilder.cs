using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Tutorial;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>
/// Scene 1, the whole game: managers, sounds, worlds, planes, showroom, cameras, effects, HUD and
/// pop-ups. Managers come first so the UI manager picks the first screen before anything else wakes.
/// </summary>
internal static class GameSceneBuilder
{
    public static void Build(GameContent content, Platform.Ads.IAdMediationSdk? ads = null)
    {
        AdsBuilder.Ensure(World.Current, ads, AdsData.Default);
        var managers = new GameObject("GameManagers");
        var ui = managers.AddComponent<UiManager>();
        var hub = managers.AddComponent<ReferenceManager>();
        var tutorial = managers.AddComponent<TutorialManager>();
        var gm = managers.AddComponent<GameManager>();
        var input = managers.AddComponent<InputManager>();
        // The wrong-way check runs all scene long; the level controller points it at the target.
        managers.AddComponent<Scenery.checkIsVisible>();
        ui.CanvasNames = content.Game.CanvasNames;
        ServicesBuilder.Build();

        // The worlds are several kilometres across: a light haze keeps the far hills visible.
        var look = RenderSettings.Environment;
        look.FogDensity = 0.0008f;
        SoundBuilder.Build(hub);
        ManagerData.Fill(gm, tutorial, content);
        WorldsBuilder.Build(hub, gm, content);
        Worlds.CloudLayer.Build();
        var (main, second, chase, intro) = CamerasBuilder.Build(hub);
        ReplayBuilder.Build();
        PlanesBuilder.Build(hub, main, second, intro, chase, content);
        EffectsBuilder.Build(hub);

        hub.HudObject = HudBuilder.BuildReadouts(ui, main, content);
        ui.gameplayCanvas = HudBuilder.BuildControls(ui, tutorial, input, content);
        hub.valueUpdateScript = ui.planeTrottle!.GetComponent<OnValueUpdate>();
        ui.speechCanvas = StoryBoardBuilder.Build(content);
        PopupBuilder.Build(ui, tutorial, content);
        PopupBuilder.BuildBlocker(ui);
        hub.fadeCanvas = EffectsBuilder.BuildFade();
        hub.moreGamesScript = Screens.MoreGamesBuilder.Build(MenuData.Default);
    }
}
