using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// Flies a computer-controlled plane at its <see cref="Target"/>: turns at a limited rate, banks into
/// its turns, keeps clear of the ground and looks ahead for buildings and hills, steering over or round
/// them. A moving target (a plane) is followed from just behind its wing at its speed.
/// <see cref="maxEnginePower"/> (0-100) caps the speed as a share of <see cref="topSpeed"/>.
/// Every step's move is swept first, so the plane never enters a solid collider.
/// </summary>
public sealed partial class AiAircraftController : Behaviour
{
    /// <summary>What the plane must never fly into: ground, obstacles and runways.</summary>
    public const int SolidMask = (1 << 7) | (1 << 8) | (1 << 11);

    public float maxEnginePower = 40f;
    public float topSpeed = 260f;

    /// <summary>Slowest it flies, even while sitting behind a slow target.</summary>
    public float minSpeed = 45f;

    /// <summary>Speed change, units per second squared.</summary>
    public float throttleResponse = 50f;

    /// <summary>Heading change, degrees per second.</summary>
    public float turnRate = 55f;

    public float maxBank = 60f;

    /// <summary>Steepest climb or dive while cruising, degrees.</summary>
    public float maxPitch = 30f;

    /// <summary>Height kept above whatever lies below or just ahead.</summary>
    public float minClearance = 45f;

    /// <summary>Radius of the sphere that stands for the plane in its sweeps.</summary>
    public float bodyRadius = 6f;

    /// <summary>How far behind a moving target it sits.</summary>
    public float followDistance = 6f;

    /// <summary>How far to the target's right it sits (negative: left), off its wing where the player can see it over the shoulder.</summary>
    public float followSide = 30f;

    public float followHeight = 8f;

    /// <summary>
    /// Half the width of the square (about <see cref="areaCentre"/>) it keeps inside, 0 for no limit: heading
    /// out of it, it turns back in, and a target outside is followed only to the square's edge.
    /// </summary>
    public float areaHalfSize;

    public Vector3 areaCentre;

    /// <summary>Closer than this to the plane it chases, it turns away.</summary>
    public const float BreakAway = 26f;

    private Transform? target;
    private Vector3 lastTargetPosition;
    private Vector3 targetVelocity;
    private float sinceTargetMoved;
    private bool targetSeen;
    private float speed;
    private float bank;

    public Transform? Target => target;

    public float Speed => speed;

    /// <summary>The bank angle now, degrees (positive raises the right wing).</summary>
    public float Bank => bank;

    /// <summary>True during a step whose look-ahead found something in the way.</summary>
    public bool Avoiding { get; private set; }

    /// <summary>Points the plane at a new target (null: fly straight on).</summary>
    public void SetTarget(Transform? value)
    {
        target = value;
        targetSeen = false;
    }

    protected override void Start() => speed = MathF.Max(minSpeed, CruiseSpeed);

    private float CruiseSpeed => topSpeed * Math.Clamp(maxEnginePower, 0f, 100f) / 100f;

    protected override void FixedUpdate() => Fly(Time.FixedDeltaTime);

    /// <summary>One step of flight of <paramref name="dt"/> seconds.</summary>
    public void Fly(float dt)
    {
        if (dt <= 0f)
            return;
        var position = Transform.Position;
        var forward = Transform.Forward;
        var (aim, wantSpeed) = Aim(position, forward, dt);
        aim = KeepInside(position, forward, aim);
        speed = MathUtil.MoveTowards(speed, wantSpeed, throttleResponse * dt);
        var desired = Steer(position, forward, aim, out var escaping);
        Avoiding = escaping;
        var step = turnRate * (escaping ? 1.6f : 1f) * dt;
        var heading = RotateTowards(forward, desired, step);
        BankInto(forward, heading, dt);
        Move(position, heading, speed * dt);
    }

    /// <summary>
    /// The target's velocity from its moves. A plane may move in frames rather than physics steps, so a
    /// step that saw no move keeps the last estimate and the next move is spread over the time it took.
    /// </summary>
    private void TrackTarget(Vector3 at, float dt)
    {
        if (!targetSeen)
        {
            (lastTargetPosition, targetVelocity, sinceTargetMoved, targetSeen) = (at, Vector3.Zero, 0f, true);
            return;
        }
        sinceTargetMoved += dt;
        if (Vector3.DistanceSquared(at, lastTargetPosition) < 1e-8f)
            return;
        var measured = (at - lastTargetPosition) / sinceTargetMoved;
        targetVelocity = Vector3.Lerp(targetVelocity, measured, targetVelocity == Vector3.Zero ? 1f : 0.3f);
        lastTargetPosition = at;
        sinceTargetMoved = 0f;
    }

    private (Vector3 Aim, float Speed) Aim(Vector3 position, Vector3 forward, float dt)
    {
        var cruise = MathF.Max(minSpeed, CruiseSpeed);
        if (!target.IsAlive())
            return (position + (Flat(forward) * 200f), cruise);
        var at = target!.Position;
        TrackTarget(at, dt);
        var velocity = targetVelocity;
        var targetSpeed = velocity.Length();
        if (targetSpeed < 5f)
            return (at, cruise);
        // Too close to the plane it chases: break away up and outward first, so it threatens without ramming.
        var off = position - at;
        if (off.LengthSquared() < BreakAway * BreakAway)
        {
            var away = off.LengthSquared() > 1e-4f ? Vector3.Normalize(off) : Vector3.UnitY;
            return (position + (away * 100f) + new Vector3(0f, 40f, 0f), cruise);
        }
        // A moving target is a plane: sit just behind its wing and match its speed instead of ramming it.
        var along = velocity / targetSpeed;
        var side = Vector3.Cross(Vector3.UnitY, along);
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
        var tail = at - (along * followDistance) + (side * followSide) + new Vector3(0f, followHeight, 0f);
        // Steer for a point further along the target's path, so a plane that overshoots its place flies on
        // and drops back instead of looping round; the throttle holds the place.
        var gap = Vector3.Dot(tail - position, along);
        return (tail + (along * 60f), Math.Clamp(targetSpeed + Math.Clamp(gap * 0.6f, -40f, 60f), minSpeed, cruise));
    }
}
