/*
 * Holds the plane's shared flight state and handles its setup, sounds and brake. Start takes the
 * body out of the physics engine's hands, fixes the reference height and subscribes to the
 * stop-sound event, which OnDestroy leaves again. OnEnable wires the brake button and starts the
 * engine sound. The take-off and stick code read and write the public speeds and flags directly,
 * so a change to what one of them means reaches beyond this class.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Trails;
using Wingcrash.Engine.UI.Events;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Flight;

/// <summary>
/// Flies a player plane. While it flies its body is kinematic and the controller moves it directly
/// every frame (in scaled time): speed chases the throttle's target, the stick turns it about its own
/// axes within pitch and bank limits. It also runs the crash and the speed and altitude readout.
/// </summary>
public sealed partial class SimpleAirPlaneController : Behaviour
{
    public List<SimpleAirPlaneCollider> airPlaneColliders = [];
    /// <summary>
    /// Start overwrites this with MAXSPEED, so the value given here lasts only until then.
    /// </summary>
    public float maxSpeed = 0.6f;
    /// <summary>
    /// The automatic take-off from the ground waits for a speed above this; a stick event at more
    /// than 30 raises it to 30.
    /// </summary>
    public float minSpeedRequiredToFly = 15f;
    public float rollTiltSpeed = 1f;
    public float currentYawSpeed;
    public float currentPitchSpeed;
    public float currentRollSpeed;
    public float currentSpeed;
    public float currentEngineLightIntensity;
    public float currentEngineSoundPitch;
    public bool planeIsDead;
    public bool normalizeRotation;
    public bool lockControls;
    public Rigidbody? rb;
    public float trailThickness = 0.045f;
    public TrailRenderer[] wingTrailEffects = [];
    public float yawSpeed = 0.01f;
    public float pitchSpeed = 100f;
    public float rollSpeed = 200f;
    public float yawTurboMultiplier = 0.3f;
    public float pitchTurboMultiplier = 0.5f;
    public float rollTurboMultiplier = 1f;
    public float MAXSPEED = 150f;
    public float turboSpeed = 20f;
    public float accelerating;
    public float accelerationSpeed;
    public float deaccelerationSpeed;
    public AudioSource? engineSoundSource;
    public float defaultSoundPitch = 1f;
    public float turboSoundPitch = 1.5f;
    public AudioSource? takeoffSound;
    public AudioSource? endineIdleSound;
    public float propelSpeedMultiplier = 100f;
    public GameObject[] propellers = [];
    public float turbineLightDefault = 1f;
    public float turbineLightTurbo = 5f;
    public Light[] turbineLights = [];
    public Transform? crashCollidersRoot;
    public List<GameObject> fireParticles = [];
    public Engine.CameraRig.FreeLookRig? bridgeFreeLookCam;
    public GameObject? staicCam;
    public float initialHeight;
    public float currentGroundLevelHeight;
    public float takeOffSpeed = 70f;
    public bool takeOff;
    /// <summary>
    /// Gate of the take-off sequence: true until DisableTakeOff clears it.
    /// </summary>
    public bool once = true;
    /// <summary>
    /// Latch of the take-off sound, reset on enable and whenever the speed drops below 10.
    /// </summary>
    public bool once1;
    public bool grounded;
    public bool isBrakePressed;
    public float declarationSpeed2;
    public GameObject[] particlesOfPlane = [];
    public GameObject? crashParticlesEffect;
    public GameObject? windParticles;
    public GameObject? smokeParticles;
    public GameObject? planeModel;
    public GameObject? smokeEffect;
    public GameObject? MissileControl;
    public GameObject? camPoint;
    public Engine.CameraRig.VirtualCamera? landingCam;
    public bool isPlaneCrashed;
    public bool _leftWing;
    public bool _rightWing;
    public bool _centerPart;
    public int altitude;
    public bool once4;
    public bool once3;
    public float time;
    public float maxtime = 1.5f;
    private bool started;
    /// <summary>
    /// Unlike grounded, this stays true after the first contact: SetGroundStatus only ever ORs into
    /// it.
    /// </summary>
    private bool touchedGround;

    /// <summary>
    /// Ignores a value out of range instead of clamping it: with MAXSPEED at 150, 150 is stored,
    /// while 151 or -1 leaves the previous setting in place.
    /// </summary>
    public void SetAcceleration(float acc)
    {
        if (acc >= 0f && acc <= MAXSPEED)
            accelerating = acc;
    }

    public float GetAccelerationSpeed() => accelerating;

    public float GetMaxSpeed() => MAXSPEED;

    /// <summary>
    /// A ratio to turboSpeed, not a percentage: speed 10 with turboSpeed 20 gives 0.5, and higher
    /// speeds go past 1.
    /// </summary>
    public float PercentToMaxSpeed() => currentSpeed / turboSpeed;

    public float CurrentSpeed() => currentSpeed;

    public void CurrentSpeed(float sp) => currentSpeed = sp;

    public bool UsingTurbo() => maxSpeed == turboSpeed;

    public bool PlaneIsDead() => planeIsDead;

    public void SetCurrentGroundLevel(float height) => currentGroundLevelHeight = height;

    public void SetGroundStatus(bool status)
    {
        grounded = status;
        touchedGround |= status;
    }

    protected override void Start()
    {
        isBrakePressed = false;
        maxSpeed = MAXSPEED;
        rb = GetComponent<Rigidbody>();
        if (rb is not null)
        {
            rb.IsKinematic = true;
            // Gravity has its own switch: making the body dynamic later does not make the plane
            // fall unless this is turned on too.
            rb.UseGravity = false;
            rb.CollisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        }
        if (crashCollidersRoot is not null)
            SetupColliders(crashCollidersRoot);
        var gm = GameManager.Instance;
        // A level that starts in the air takes its height from the second entry of the list, hence
        // the check for more than one. With a single entry, no position there, or a start on the
        // ground, the plane's own height is used.
        initialHeight = gm is { InAir: true } && gm.PlanePosInAirCheck.Count > 1 && gm.PlanePosInAirCheck[1].playerPos is { } p
            ? p.Position.Y
            : Transform.Position.Y;
        // The event is static and outlives the plane, so a handler left on it would keep the
        // destroyed controller reachable and still be called.
        GameManager.onStopSound += SoundOff;
        started = true;
    }

    protected override void OnDestroy()
    {
        // A plane destroyed before Start ran has never subscribed; the flag pairs each removal
        // with a subscription.
        if (started)
            GameManager.onStopSound -= SoundOff;
    }

    protected override void OnEnable()
    {
        AssignEvents();
        // Lets the take-off sound play again after the plane is switched off and on.
        once1 = false;
        engineSoundSource?.Play();
    }

    private void AssignEvents()
    {
        var trigger = UiManager.Instance?.brakeTrigger;
        if (trigger is null)
            return;
        trigger.Add(PointerEventKind.PointerDown, _ => EnableBrake());
        trigger.Add(PointerEventKind.PointerUp, _ => DisableBrake());
    }

    /// <summary>
    /// Acts only once the level is failed or complete; a stop event at another time leaves the
    /// engine audible. The volume goes to zero but the source keeps playing, so a later
    /// SetEngineVolume would make it heard again.
    /// </summary>
    public void SoundOff()
    {
        var gm = GameManager.Instance;
        if (gm is not null && (gm.levelFailCheck || gm.levelCompleteCheck) && engineSoundSource is not null)
            engineSoundSource.Volume = 0f;
    }

    public void EnableBrake()
    {
        // The flag is set in every case; only the sound has conditions. At speed 20 on the runway
        // it plays, at speed 20 in the air the brake is merely marked as pressed.
        isBrakePressed = true;
        var sound = SoundHandler.Instance?.brakeSound;
        if (sound is not null && currentSpeed > 10f && grounded && !sound.IsPlaying)
            sound.Play();
    }

    public void DisableBrake()
    {
        isBrakePressed = false;
        SoundHandler.Instance?.brakeSound?.Stop();
    }
}
