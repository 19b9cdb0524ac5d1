using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Flight;

/// <summary>Hands the plane's cameras to the hub when it starts, so the rest of the game switches and frames them there.</summary>
public sealed class SimpleAirplaneCamera : Behaviour
{
    public FreeLookRig? freeLook;
    public Camera? planeCam;
    public Camera? secPlaneCam;
    public GameObject? animationCam;

    protected override void Start()
    {
        var hub = ReferenceManager.Instance;
        if (hub is null)
            return;
        hub.mainCam = planeCam;
        hub.secPlaneCam = secPlaneCam;
        hub.playerAnimCam = animationCam;
        hub.cineFreeLookCam = freeLook;
    }
}
