using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>
/// The main camera with its brain, a second plane camera, the intro camera and the free-look chase
/// rig. The rig starts hidden: the level controller shows it 0.4 s into a level, when the intro
/// camera steps aside.
/// </summary>
internal static class CamerasBuilder
{
    public const int PlayerLayer = 6;
    public const int IntroPriority = 20;
    public const float FogDensity = 0.0009f;

    public static (Camera Main, Camera Second, FreeLookRig Chase, GameObject Intro) Build(ReferenceManager hub)
    {
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Near = 0.5f;
        // Past this the haze has swallowed the scenery anyway; drawing it would only cost the frame.
        camera.Far = 2600f;
        main.AddComponent<CameraBrain>();
        main.Transform.Position = new Vector3(0f, 30f, -500f);
        hub.camLayerMask = camera.CullingMask;
        // Thin enough haze that downtown shows from the airport, thick enough to hide the far edge of the map.
        RenderSettings.Environment.FogDensity = FogDensity;

        var second = new GameObject("SecPlaneCam");
        var secondCamera = second.AddComponent<Camera>();
        secondCamera.Depth = 1f;
        secondCamera.Viewport = new ViewportRect(0.74f, 0.74f, 0.24f, 0.24f);
        second.SetActive(false);

        var menuView = new GameObject("MenuCam").AddComponent<VirtualCamera>();
        menuView.Priority = 1;
        menuView.Transform.Position = new Vector3(-26f, 9f, -430f);
        menuView.LookAt = new GameObject("MenuFocus").Transform;
        menuView.LookAt.Position = new Vector3(0f, 3f, -400f);

        var intro = new GameObject("PlayerAnimCam");
        var introCam = intro.AddComponent<VirtualCamera>();
        introCam.Priority = IntroPriority;
        intro.AddComponent<IntroCameraShot>();

        var rigObject = new GameObject("CM FreeLook");
        var rig = rigObject.AddComponent<FreeLookRig>();
        rig.Priority = 10;
        rig.BindingMode = BindingMode.LockToTargetWithWorldUp;
        rig.Orbits[0].Height = 22f;
        rig.Orbits[0].Radius = 26f;
        rig.Orbits[1].Height = 9f;
        rig.Orbits[1].Radius = 34f;
        rig.Orbits[2].Height = 3f;
        rig.Orbits[2].Radius = 28f;
        rigObject.AddComponent<ChaseTarget>();
        var orbitWreck = rigObject.AddComponent<PlayerController>();
        orbitWreck.Enabled = false;
        rigObject.SetActive(false);

        var noseObject = new GameObject("NoseCam");
        var nose = noseObject.AddComponent<NoseCamera>();
        noseObject.SetActive(false);
        var views = new GameObject("CameraViews").AddComponent<CameraViews>();
        views.nose = nose;
        views.rig = rig;
        var look = views.GameObject.AddComponent<FreeLook>();
        look.nose = nose;
        look.rig = rig;

        hub.mainCam = camera;
        hub.secPlaneCam = secondCamera;
        hub.cineFreeLookCam = rig;
        hub.playerAnimCam = intro;
        return (camera, secondCamera, rig, intro);
    }
}
