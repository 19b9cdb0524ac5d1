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
        if (FadeScript.Instance is { } fade)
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
        if (FadeScript.Instance is { } fade)
        {
            fade.startFading = false;
            fade.currval = 1f;
            fade.startUnfading = true;
        }
    }
}
