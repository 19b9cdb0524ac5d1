using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// On the first lesson's cut-scene object: on a first tutorial run it holds the plane, fades in on the
/// scene's own camera (its first child) and raises the cut-scene start, which the plane's checkpoint
/// handler ends ten seconds later. A returning player never sees it. It waits a moment after the level
/// appears so the plane's handler has subscribed before the start is raised.
/// </summary>
public sealed class CutSceneStarter : Behaviour
{
    /// <summary>Above the opening shot's priority, so the scene's camera takes the view while it runs.</summary>
    public const int ShotPriority = 30;

    public const float StartAfter = 0.5f;

    protected override void Start()
    {
        var firstRun = Prefs.GetInt(K.currentLevel) == 1 && TutorialManager.Instance is { } t && !t.CheckTutorialComplete();
        var shot = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        if (!firstRun)
        {
            shot?.SetActive(false);
            return;
        }
        if (shot?.GetComponent<VirtualCamera>() is { } cam)
            cam.Priority = ShotPriority;
        Invoke(nameof(Play), StartAfter);
    }

    public void Play()
    {
        var plane = ReferenceManager.Instance?.mainPlayer;
        if (plane?.GetComponent<SimpleAirPlaneController>() is { } flight)
            flight.Enabled = false;
        plane?.GetComponent<CollisionsHandler>()?.StartUnfadingForScene();
        CollisionsHandler.RaiseCutSceneStart();
    }
}
