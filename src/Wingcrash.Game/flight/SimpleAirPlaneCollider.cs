/*
 * Sorts the contacts of a single crash part by the state of the game. Before a crash, triggers go
 * through HandleTrigger to FirstCrash or CorrectCourse; the crash makes the parts solid, so later
 * hits can also arrive through OnCollisionEnter. The parts share levelFailCheck in the
 * GameManager, while the timer fields belong to each part. Ground contact is reported to the plane
 * before the GameManager is consulted.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Flight;

/// <summary>
/// Contact sensor on each crash part of a plane: a solid obstacle (layer 8 or tag "env") crashes the
/// plane and fails the level 5 s later; the wreck breaks up in a second hit after that; the
/// course-correction zone (layer 15) steers a plane that flew off the map back to the deflect point.
/// </summary>
public sealed partial class SimpleAirPlaneCollider : Behaviour
{
    internal const int ObstacleLayer = 8;
    internal const int CourseCorrectionLayer = 15;
    public bool collideSometing;
    /// <summary>
    /// True from entry into the correction zone until MakeEntryEnable clears it.
    /// </summary>
    private bool once;
    private bool startTimer;
    private float _currTime;
    public float _maxTime = 5f;
    private GameObject? _othergameobect;
    /// <summary>
    /// Limits the replay of the remembered contact in Update to a single time.
    /// </summary>
    private bool once1;

    private static bool IsObstacle(GameObject go) => go.Layer == ObstacleLayer || go.CompareTag("env");

    protected override void OnTriggerEnter(Collider other) => HandleTrigger(other);

    private void HandleTrigger(Collider other)
    {
        // Contacts between crash parts are no obstacle hits and are dropped.
        if (other.GetComponent<SimpleAirPlaneCollider>() is not null)
            return;
        if (GroundDetecion.IsGround(other))
            WreckTouchedGround();
        var gm = GameManager.Instance;
        if (gm is null)
            return;
        var isDestroyPoint = CompareTag("destroyPoint");
        if (!gm.levelFailCheck)
        {
            if (isDestroyPoint && IsObstacle(other.GameObject))
            {
                if (!gm.levelCompleteCheck)
                    FirstCrash(gm, other);
            }
            else if (other.GameObject.Layer == CourseCorrectionLayer && !once)
            {
                once = true;
                if (ReferenceManager.Instance?.levelDeflectPoint is { } deflect)
                    CorrectCourse(deflect);
            }
            return;
        }
        if (startTimer && _currTime >= _maxTime && isDestroyPoint && IsObstacle(other.GameObject))
            SecondHit(gm, other);
    }

    protected override void Update()
    {
        if (!startTimer)
            return;
        // Counts until _maxTime is passed, then replays the contact that caused the crash. A wreck
        // still resting against that obstacle gets no new enter event, so without the replay its
        // second hit might not come.
        if (_currTime <= _maxTime)
        {
            _currTime += Time.DeltaTime;
            return;
        }
        if (once1)
            return;
        once1 = true;
        if (_othergameobect.IsAlive() && _othergameobect.GetComponent<Collider>() is { } c)
            HandleTrigger(c);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (GroundDetecion.IsGround(collision.Collider))
            WreckTouchedGround();
        var gm = GameManager.Instance;
        if (gm is null || !gm.levelFailCheck)
            return;
        // A solid hit also starts the count on parts that did not take the first crash.
        startTimer = true;
        var other = collision.GameObject;
        if (_currTime < _maxTime || !CompareTag("destroyPoint") || !IsObstacle(other))
            return;
        var plane = OwnPlane();
        if (plane is null)
            return;
        BreakUp(plane);
        var point = OwnCollider().ClosestPoint(other.Transform.Position);
        DamageAgain(gm, plane, point);
    }

    private void WreckTouchedGround()
    {
        // Holds only between the crash and the first touchdown: a normal landing has
        // isPlaneCrashed false, and WreckLanded sets planeIsDead, which stops repeats from other
        // parts.
        if (OwnPlane() is { isPlaneCrashed: true, planeIsDead: false } plane)
            plane.WreckLanded();
    }

    public void makeLevelFail() => GameManager.Instance?.LevelFail();
}
