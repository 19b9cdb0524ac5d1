using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Services;

namespace Wingcrash.Game.Scenery;

public sealed partial class CollisionsHandler
{
    public void StopCutScene() => Invoke(nameof(StopCutSceneInvoke), CutSceneSeconds);

    public void StopCutSceneInvoke()
    {
        var hub = ReferenceManager.Instance!;
        hub.fadeCanvas?.SetActive(false);
        GameManager.Instance?.currentLevelControllerScript?.levelCutScenecamera?.SetActive(false);
        if (plane is not null)
            plane.Enabled = true;
        if (hub.cutSceneObject is { Transform.ChildCount: > 0 } cutScene)
            cutScene.Transform.GetChild(0).GameObject.SetActive(false);
        if (Fader(hub) is { } fade)
        {
            fade.startUnfading = true;
            fade.currval = 1f;
        }
        AnalyticsManager.Instance?.ReportEvent("T_CutSceneFinished");
    }

    /// <summary>Shows the level's cut-scene camera and fades the screen in on it.</summary>
    public void StartUnfadingForScene()
    {
        GameManager.Instance?.currentLevelControllerScript?.levelCutScenecamera?.SetActive(true);
        var hub = ReferenceManager.Instance!;
        // The fade has to be up to be seen fading in.
        hub.fadeCanvas?.SetActive(true);
        if (Fader(hub) is { } fade)
        {
            fade.startFading = false;
            fade.currval = 1f;
            fade.startUnfading = true;
        }
    }

    // Found on the hub's fade canvas rather than as a scene singleton: the canvas is hidden between fades,
    // and a hidden fader would not be found.
    private static FadeScript? Fader(ReferenceManager hub) => hub.fadeCanvas?.GetComponent<FadeScript>();
}
