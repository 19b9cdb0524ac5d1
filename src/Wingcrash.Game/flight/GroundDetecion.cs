using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Flight;

/// <summary>
/// Tells the flight model when the plane rests on ground (layers 7 and 11) and at what height. The
/// surface under the wheels is looked up by a downward query every frame, after the flight model has
/// moved the plane, so the wheels never end below it whatever the plane flew over since. A touchdown
/// harder or steeper than any landing needs, or onto water, crashes the plane; a plane with no ground
/// under it has left the world and fails the level.
/// </summary>
public sealed class GroundDetecion : Behaviour
{
    /// <summary>Sink rate (units per second) above which touching the ground is a crash, for a plane of middling toughness.</summary>
    public const float MaxTouchdownSinkRate = 18f;

    /// <summary>
    /// Nose-down pitch (degrees) above which touching the ground is a crash, not a landing. The landing levels'
    /// touchdowns measured 12 to 14 degrees at 40 u/s (9 to 10 u/s of sink): this leaves them room.
    /// </summary>
    public const float MaxTouchdownNoseDown = 18f;

    /// <summary>How far above the wheels the query starts, so wheels pushed into a bank still find its top.</summary>
    private const float Reach = 40f;

    /// <summary>Wheels this close to the surface touch it; they must rise past <see cref="LiftOffGap"/> to leave it.</summary>
    private const float TouchGap = 0.05f;

    /// <summary>Above the 0.3 step from the runway down to the grass, so rolling off the runway stays on the ground.</summary>
    private const float LiftOffGap = 0.5f;

    /// <summary>A jump this large between frames is a placement, not motion: no sink rate is taken from it.</summary>
    private const float TeleportStep = 50f;

    /// <summary>Degrees per second at which the nose and wings come level on the ground.</summary>
    private const float LevelingRate = 40f;

    private const float LevelEnough = 0.01f;

    private const float SurfaceNoise = 0.001f;

    private const int RunwayLayer = 11;
    private const int GroundMask = (1 << 7) | (1 << RunwayLayer);

    public bool isGrounded;
    public float yPos;

    /// <summary>This plane's sink-rate limit: tougher planes take harder touchdowns (see <see cref="SinkLimitFor"/>).</summary>
    public float maxSinkRate = MaxTouchdownSinkRate;
    private SimpleAirPlaneController? plane;
    private float lastWheelsY;
    private bool hasLast;
    private bool leftWorld;

    /// <summary>The sink-rate limit of a plane with the given durability rating (0..1): 12 u/s, plus 10 at full toughness.</summary>
    public static float SinkLimitFor(float durability) => 12f + (10f * durability);

    internal static bool IsGround(Collider c) => c.GameObject.Layer is 7 or 11;

    /// <summary>Water and anything else tagged as an obstacle crashes a plane that touches it.</summary>
    internal static bool IsHazard(Collider c) => c.GameObject.CompareTag("env");

    protected override void Awake() => plane = GetComponentInParent<SimpleAirPlaneController>();

    protected override void OnEnable() => hasLast = false;

    protected override void LateUpdate()
    {
        // A crash can knock the sensor off as debris with a body of its own: it no longer stands for the wheels.
        if (plane is null || GetComponent<Rigidbody>() is not null)
            return;
        var body = plane.rb;
        var flying = body is null || body.IsKinematic;
        if (flying && isGrounded && !plane.isPlaneCrashed)
            LevelOnGround();
        var wheels = Transform.Position;
        if (!Physics.Raycast(wheels + (Vector3.UnitY * Reach), -Vector3.UnitY, out var hit, float.MaxValue, GroundMask, includeTriggers: false))
        {
            LeaveWorld(wheels);
            return;
        }
        var dt = Time.DeltaTime;
        // Measured from the motion; just after a placement, from the speed along the nose.
        var sinkRate = hasLast && dt > 0f && MathF.Abs(lastWheelsY - wheels.Y) < TeleportStep
            ? (lastWheelsY - wheels.Y) / dt
            : plane.currentSpeed * -plane.Transform.Forward.Y;
        var gap = wheels.Y - hit.Point.Y;
        // Only a real gap moves the plane: every position write makes the physics resync its colliders, and
        // wheels resting on the surface read back a float-noise gap either way.
        if (flying && (gap < -SurfaceNoise || (isGrounded && gap > SurfaceNoise && gap <= LiftOffGap && !Climbing())))
        {
            // Under the surface, or rolling over a small step down: the wheels go onto the surface.
            plane.Transform.Position += Vector3.UnitY * -gap;
            gap = 0f;
        }
        lastWheelsY = Transform.Position.Y;
        hasLast = true;
        if (!isGrounded && gap <= TouchGap)
            TouchDown(hit.Collider, sinkRate);
        else if (isGrounded && gap > LiftOffGap)
            LiftOff();
        if (isGrounded)
            plane.currentGroundLevelHeight = plane.Transform.Position.Y;
    }

    /// <summary>The nose is above the horizon, so the forward motion is lifting the plane off.</summary>
    private bool Climbing() => plane!.Transform.Forward.Y > 0.005f;

    private void TouchDown(Collider ground, float sinkRate)
    {
        var height = plane!.Transform.Position.Y;
        yPos = height;
        isGrounded = true;
        plane.SetGroundStatus(true);
        plane.currentGroundLevelHeight = height;
        var noseDown = MathUtil.WrapAngle180(plane.Transform.LocalEulerAngles.X);
        if (IsHazard(ground) || sinkRate > maxSinkRate || noseDown > MaxTouchdownNoseDown)
            CrashInto(ground, sinkRate, noseDown);
        else
            Land(ground, sinkRate);
    }

    private void Land(Collider ground, float sinkRate)
    {
        CameraJolt.Touchdown(Transform.Position, sinkRate);
        if (ground.GameObject.Layer == RunwayLayer)
            plane!.lastTouchdown = LandingGrade.Measure(Transform.Position, sinkRate, plane.Transform.Forward, ground.Bounds);
    }

    private void LiftOff()
    {
        isGrounded = false;
        plane?.SetGroundStatus(false);
    }

    private void CrashInto(Collider ground, float sinkRate, float noseDown)
    {
        var gm = GameManager.Instance;
        if (plane!.isPlaneCrashed || gm is null || gm.levelFailCheck || gm.levelCompleteCheck)
            return;
        var part = plane.airPlaneColliders.Find(p => p.GameObject.Name == "center") ?? plane.airPlaneColliders.FirstOrDefault();
        if (part is null)
            return;
        Log.Info(FormattableString.Invariant($"Plane hit the {ground.GameObject.Name} at {sinkRate:0.#} u/s sink, {noseDown:0.#} deg nose down"));
        part.CrashIntoGround(gm, ground);
    }

    private void LevelOnGround()
    {
        var t = plane!.Transform;
        var e = t.LocalEulerAngles;
        var step = LevelingRate * Time.DeltaTime;
        var pitch = MathUtil.WrapAngle180(e.X);
        var bank = MathUtil.WrapAngle180(e.Z);
        // Only a nose below the horizon is pressed level: the wheels cannot hold it there, while a raised nose is a take-off.
        // Angles read back from the rotation carry float noise: leave a level plane alone rather than rewrite it every frame.
        if (pitch <= LevelEnough && MathF.Abs(bank) <= LevelEnough)
            return;
        var newPitch = pitch > 0f ? MathUtil.MoveTowards(pitch, 0f, step) : pitch;
        t.LocalEulerAngles = new Vector3(newPitch, e.Y, MathUtil.MoveTowards(bank, 0f, step));
    }

    private void LeaveWorld(Vector3 at)
    {
        if (leftWorld)
            return;
        leftWorld = true;
        Log.Info(FormattableString.Invariant($"Plane left the world at ({at.X:0}, {at.Y:0}, {at.Z:0}): level failed"));
        var gm = GameManager.Instance;
        if (gm is null || gm.levelFailCheck || gm.levelCompleteCheck)
            return;
        gm.levelFailCheck = true;
        gm.LevelFail();
    }
}
