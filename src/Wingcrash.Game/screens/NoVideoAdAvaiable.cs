using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Screens;

/// <summary>
/// Close action of a no-video notice. The UI manager's own notice is shown again each time no video is
/// ready, so that one is only hidden; any other carrier is removed from the scene.
/// </summary>
public sealed class NoVideoAdAvaiable : Behaviour
{
    public void DestroyCanvas()
    {
        if (UiManager.Instance is { } ui && ui.noAdPopup == GameObject)
            GameObject.SetActive(false);
        else
            Destroy(GameObject);
    }
}
