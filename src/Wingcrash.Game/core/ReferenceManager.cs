/*
 * Shares the scene's objects through one instance, so other code need not search for them. It has
 * no logic of its own: GameManager.SelectFlyingPlane and LevelController.OnEnable overwrite some
 * fields while others read them, and single references may be null.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Game.Flight;

namespace Wingcrash.Game.Core;

/// <summary>References to the game scene's shared objects: planes, worlds, cameras, HUD and the current target.</summary>
public sealed class ReferenceManager : Singleten<ReferenceManager>
{
    public GameObject? blastParticles;
    /// <summary>
    /// Set together with airPlaneScript by SelectFlyingPlane; change both or they describe
    /// different planes.
    /// </summary>
    public GameObject? mainPlayer;
    public GameObject? levelManager;
    public GameObject? cashPrefab;
    public GameObject? Enviroment;
    public GameObject? PlaneControllerSetting;
    public GameObject[] PlaneSelectionPlanes = [];
    /// <summary>
    /// Indexed by the selected plane minus 1. It must not be empty, as the clamp in
    /// SelectFlyingPlane throws when its upper bound is -1.
    /// </summary>
    public GameObject[] PlanesController = [];
    public OnValueUpdate? valueUpdateScript;
    public SimpleAirPlaneController? airPlaneScript;
    public GameObject? HudObject;
    public GameObject? finalDestinationPoint;
    public AudioSource? checkPointSound;
    public GameObject? cityEnviro;
    public GameObject? desertEnviro;
    public GameObject? freeFlyEnviro;
    public GameObject? hillPatch;
    public Camera? mainCam;
    public Camera? secPlaneCam;
    public FreeLookRig? cineFreeLookCam;
    public GameObject? currentTarget;
    public GameObject[] planeCamTargets = [];
    public int camLayerMask = -1;
    public GameObject? playerAnimCam;
    public GameObject? levelDeflectPoint;
    public GameObject? winPartilcles;
    public GameObject? fadeCanvas;
    public GameObject? cutSceneObject;
    public Screens.MoreGamesHandler? moreGamesScript;
}
