/*
 * Builds the flyable planes and a separate set of showroom models, and hands both to the
 * ReferenceManager. Each flyable plane goes through the same steps: model, controller wiring,
 * collision relays, rocket launcher, landing sensor and cameras, after which it is deactivated and
 * stored. The planes share one rocket pool, the two plane cameras, the intro camera and the
 * free-look rig. Both arrays use plane number minus one as index, so a given slot means the same
 * plane in flight and in the showroom.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Game.Content.Planes;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The six flyable planes (hidden until chosen) and the plane-selection showroom.</summary>
internal static class PlanesBuilder
{
    public const int PlaneCount = 6;
    public const int ShowroomPriority = 30;
    public static readonly Vector3 ShowroomSpot = new(-60f, 0f, -380f);

    public static void Build(ReferenceManager hub, Camera mainCamera, Camera secondCamera, GameObject introCamera, Engine.CameraRig.FreeLookRig rig, GameContent content)
    {
        var data = PlaneData.Default;
        // Built once, before the loop, so the launchers of the different planes draw on the same
        // pool instead of each getting its own.
        var rockets = Levels.RocketPrefab.BuildPool(content.Game.Rockets);
        hub.PlanesController = new GameObject[PlaneCount];
        // Plane numbers start at 1 because the model builder and the plane data are addressed that
        // way, while the hub's array starts at 0: plane 1 lands in slot 0 and plane 6 in slot 5.
        for (var n = 1; n <= PlaneCount; n++)
        {
            var plane = PlaneModels.Build(n);
            var controller = plane.Root.AddComponent<SimpleAirPlaneController>();
            Wire(controller, plane, data[n].Tuning);
            controller.bridgeFreeLookCam = rig;
            plane.Root.AddComponent<Scenery.CollisionsHandler>();
            // The relay goes on each child of the collider root, so a crash collider must be
            // placed under that root to get one.
            foreach (var part in plane.CrashCollidersRoot.Children)
                part.GameObject.AddComponent<Scenery.LevelContactRelay>();
            Arm(plane, rockets, content.Game.Rockets);
            // The sink rate a plane tolerates is worked out from its durability rating, so
            // changing that rating also changes how it copes with landings.
            plane.GroundSensor.AddComponent<GroundDetecion>().maxSinkRate = GroundDetecion.SinkLimitFor(data[n].Ratings.Durability);
            var cameras = plane.Root.AddComponent<SimpleAirplaneCamera>();
            cameras.planeCam = mainCamera;
            cameras.secPlaneCam = secondCamera;
            cameras.animationCam = introCamera;
            cameras.freeLook = rig;
            plane.Root.SetActive(false);
            hub.PlanesController[n - 1] = plane.Root;
        }
        BuildShowroom(hub);
    }

    /// <summary>
    /// Hands the model's parts and the tuning numbers to the controller. A new tuning value has no
    /// effect on the controller until it is copied here too.
    /// </summary>
    private static void Wire(SimpleAirPlaneController c, PlaneRig rig, PlaneTuning stats)
    {
        c.propellers = rig.Propellers;
        c.wingTrailEffects = rig.WingTrails;
        c.turbineLights = rig.TurbineLights;
        c.crashCollidersRoot = rig.CrashCollidersRoot;
        c.fireParticles = [.. rig.FireParticles];
        c.particlesOfPlane = rig.ParticlesOfPlane;
        c.crashParticlesEffect = rig.CrashParticlesEffect;
        c.windParticles = rig.WindParticles;
        c.smokeParticles = rig.SmokeParticles;
        c.planeModel = rig.Model;
        c.smokeEffect = rig.SmokeEffect;
        c.MissileControl = rig.MissileControl;
        c.camPoint = rig.CamPoint;
        // The rig exposes the landing camera as an object, but the controller wants the
        // VirtualCamera component on it, so the model must carry one there.
        c.landingCam = rig.LandingCam.GetComponent<Engine.CameraRig.VirtualCamera>();
        c.staicCam = rig.StaticCam;
        c.engineSoundSource = rig.EngineSound;
        c.MAXSPEED = stats.MaxSpeed;
        c.accelerationSpeed = stats.AccelerationSpeed;
        c.deaccelerationSpeed = stats.DeaccelerationSpeed;
        c.declarationSpeed2 = stats.DeclarationSpeed2;
        c.pitchSpeed = stats.PitchSpeed;
        c.rollSpeed = stats.RollSpeed;
        c.yawSpeed = stats.YawSpeed;
        c.rollTiltSpeed = stats.RollTiltSpeed;
        c.turboSpeed = stats.TurboSpeed;
        c.minSpeedRequiredToFly = stats.MinSpeedRequiredToFly;
    }

    /// <summary>The launcher on the plane's missile control: its under-wing rockets are the mounts it fires from.</summary>
    private static void Arm(PlaneRig plane, Scenery.RocketPool pool, RocketTuning tuning)
    {
        var launcher = plane.MissileControl.AddComponent<Scenery.MissileLauncher>();
        launcher.pool = pool;
        launcher.mounts = plane.Rockets;
        launcher.ammunition = tuning.Ammunition;
        launcher.fireInterval = tuning.FireInterval;
        launcher.rocketSpeed = tuning.Speed;
        var sound = plane.MissileControl.AddComponent<Engine.Audio.AudioSource>();
        sound.Clip = Engine.Audio.AudioClip.Whoosh;
        // The whoosh belongs to a launch, so it must not start by itself when the plane becomes
        // active.
        sound.PlayOnAwake = false;
        launcher.launchSound = sound;
    }

    /// <summary>
    /// Fills the hub's selection array with display models and leaves the whole showroom inactive,
    /// its camera included.
    /// </summary>
    private static void BuildShowroom(ReferenceManager hub)
    {
        var showroom = new GameObject("PlaneControllerSetting");
        showroom.Transform.Position = ShowroomSpot;
        var stand = MeshRenderer.CreatePrimitive(PrimitiveType.Cylinder, "Stand", Color.FromHex(0x2B3A55), showroom.Transform);
        stand.Transform.LocalScale = new Vector3(16f, 0.6f, 16f);
        var turntable = new GameObject("Turntable", showroom.Transform);
        // The lift of 0.6 equals the stand's vertical scale, so adjust the two together if the
        // stand changes height.
        turntable.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        turntable.AddComponent<Game.Screens.Turntable>();
        hub.PlaneSelectionPlanes = new GameObject[PlaneCount];
        for (var n = 1; n <= PlaneCount; n++)
        {
            var model = PlaneModels.BuildShowroom(n);
            model.Transform.SetParent(turntable.Transform, false);
            // Each model starts hidden under the shared turntable, so activating the showroom
            // alone shows an empty stand until one model is activated as well.
            model.SetActive(false);
            hub.PlaneSelectionPlanes[n - 1] = model;
        }
        // While the hangar is open its own camera frames the stand, right of the info panel.
        var view = new GameObject("ShowroomCam", showroom.Transform).AddComponent<Engine.CameraRig.VirtualCamera>();
        view.Priority = ShowroomPriority;
        view.Transform.LocalPosition = new Vector3(-3f, 7f, -27f);
        // LookAt needs a transform, so an empty object marks the aim point. It sits at x = -6.5
        // while the stand is at x = 0, and that offset is what moves the stand off the centre of
        // the picture.
        view.LookAt = new GameObject("ShowroomFocus", showroom.Transform).Transform;
        view.LookAt.LocalPosition = new Vector3(-6.5f, 3f, 0f);
        showroom.SetActive(false);
        hub.PlaneControllerSetting = showroom;
    }
}
