using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering.Cameras;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// Drives its object along a waypoint route at a set speed, easing up to it from rest, turning smoothly
/// through the corners and facing where it goes. A looping route runs forever; a single one stops at
/// its last point. The route is the children of <see cref="route"/> (or <see cref="points"/> when set directly).
/// </summary>
public sealed class PathFollower : Behaviour
{
    public Transform? route;
    public Vector3[] points = [];

    /// <summary>Cruising speed, units per second.</summary>
    public float speed = 12f;

    /// <summary>How fast the speed is reached from rest, units per second squared.</summary>
    public float acceleration = 6f;

    public bool loop = true;

    /// <summary>How much of each corner is rounded off.</summary>
    public float cornerRadius = 12f;

    /// <summary>Bank into turns up to this many degrees (planes); 0 keeps it level (cars, boats).</summary>
    public float maxBank;

    /// <summary>How far along the route it starts (lets several vehicles share one loop).</summary>
    public float startDistance;

    /// <summary>Starts with the scene; otherwise waits for <see cref="StartFollowing"/> (a group starter).</summary>
    public bool playOnStart;

    private PathShape? shape;
    private float travelled;

    /// <summary><see cref="travelled"/> taken round the loop, so sampling a long-running follower never has to wrap it.</summary>
    private float along;
    private float currentSpeed;
    private int cursor;
    private float bank;
    private Quaternion facing = Quaternion.Identity;
    private Quaternion look = Quaternion.Identity;
    private bool placed;
    private Quaternion written;
    private float pendingDt;
    private int stride = 1;

    /// <summary>Beyond this from the main camera a follower is posed every second frame: a step of half a metre there is under a pixel.</summary>
    public const float MidFromCamera = 300f;

    /// <summary>Beyond this from the main camera, or behind it and past <see cref="NearCamera"/>, a follower is posed every fourth frame.</summary>
    public const float FarFromCamera = 900f;

    /// <summary>Beyond this it is posed every eighth frame: a car there is two or three pixels long.</summary>
    public const float VeryFarFromCamera = 1800f;

    public const float NearCamera = 150f;

    /// <summary>Posed every this many frames (1, 2, 4 or 8) by its distance from the camera; it covers the same ground either way.</summary>
    public int Stride => stride;

    public bool IsMoving { get; private set; }

    /// <summary>Told to stop for good (the road ahead is gone); it brakes to a halt where it is.</summary>
    public bool IsHalted { get; private set; }

    public bool IsFinished => shape is { Closed: false } s && travelled >= s.Length;

    public float Travelled => travelled;

    public float CurrentSpeed => currentSpeed;

    protected override void Start()
    {
        Build();
        if (playOnStart)
            StartFollowing();
    }

    /// <summary>Sets off from the route's start point (or <see cref="startDistance"/>); a second call while moving changes nothing.</summary>
    public void StartFollowing()
    {
        if (IsMoving || IsHalted)
            return;
        Build();
        if (shape is null)
            return;
        IsMoving = true;
        Place(0f);
    }

    /// <summary>Whether its route passes through <paramref name="box"/> (world space) anywhere.</summary>
    public bool RouteCrosses(Bounds box)
    {
        Build();
        return shape is not null && shape.Crosses(box, Transform.Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity);
    }

    /// <summary>Brakes to a stop within about a second and stays there.</summary>
    public void Halt()
    {
        IsHalted = true;
        speed = 0f;
        acceleration = MathF.Max(acceleration, currentSpeed);
    }

    /// <summary>Stops following and goes wherever <paramref name="carrier"/> goes (a falling bridge span).</summary>
    public void RideOn(Transform carrier)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        IsHalted = true;
        IsMoving = false;
        currentSpeed = 0f;
        Transform.SetParent(carrier, true);
        Enabled = false;
    }

    protected override void Update()
    {
        if (!IsMoving || shape is null)
            return;
        var time = GameObject.World.Time;
        var dt = time.DeltaTime;
        currentSpeed = MathUtil.MoveTowards(currentSpeed, speed, acceleration * dt);
        if (IsHalted && currentSpeed <= 0f)
        {
            // Stopped: posed where it came to rest, whatever frame that falls on.
            IsMoving = false;
            Place(pendingDt + dt);
            pendingDt = 0f;
            return;
        }
        travelled += currentSpeed * dt;
        along += currentSpeed * dt;
        if (shape.Closed && along >= shape.Length)
            along -= shape.Length;
        if (!shape.Closed && travelled >= shape.Length)
        {
            travelled = shape.Length;
            IsMoving = false;
        }
        pendingDt += dt;
        // Far traffic is a few pixels and traffic behind the camera is not seen at all: moving it in steps of
        // several frames cannot be noticed, and saves most of its cost. How far it is is looked at every
        // eighth frame, staggered across the fleet.
        var tick = time.FrameCount + (int)startDistance;
        if ((tick & 7) == 0)
            stride = StrideFromCamera();
        if (IsMoving && (tick & (stride - 1)) != 0)
            return;
        Place(pendingDt);
        pendingDt = 0f;
    }

    private int StrideFromCamera()
    {
        if (Camera.Main is not { } cam)
            return 1;
        var view = cam.Transform;
        var off = Transform.Position - view.Position;
        var d2 = off.LengthSquared();
        if (d2 > VeryFarFromCamera * VeryFarFromCamera)
            return 8;
        if (d2 > FarFromCamera * FarFromCamera || (d2 > NearCamera * NearCamera && Vector3.Dot(off, view.Forward) < 0f))
            return 4;
        return d2 > MidFromCamera * MidFromCamera ? 2 : 1;
    }

    private void Build()
    {
        if (shape is not null)
            return;
        var waypoints = route is not null ? Children(route) : [.. points];
        if (waypoints.Length < 2)
            return;
        // The curve lives in the parent's space, so each frame sets the local pose once without a matrix inverse.
        if (Transform.Parent is { } parent)
        {
            for (var i = 0; i < waypoints.Length; i++)
                waypoints[i] = parent.InverseTransformPoint(waypoints[i]);
        }
        shape = new PathShape(waypoints, loop, cornerRadius);
        travelled = startDistance;
        along = startDistance;
    }

    private static Vector3[] Children(Transform parent)
    {
        var list = new Vector3[parent.ChildCount];
        for (var i = 0; i < list.Length; i++)
            list[i] = parent.GetChild(i).Position;
        return list;
    }

    private void Place(float dt)
    {
        var segment = cursor;
        var at = shape!.Sample(shape.Closed ? along : travelled, ref cursor, out var heading);
        // The heading only changes from one sample segment to the next: turn it into a rotation then.
        if (!placed || segment != cursor || maxBank > 0f)
            look = MathUtil.LookRotation(heading, Vector3.UnitY);
        var wanted = look;
        if (maxBank > 0f && dt > 0f)
        {
            // A turn to the right lowers the right wing, in proportion to how fast the heading swings.
            var was = Vector3.Transform(Vector3.UnitZ, facing);
            var yawRate = MathF.Atan2((was.Z * heading.X) - (was.X * heading.Z), (was.X * heading.X) + (was.Z * heading.Z)) * (180f / MathF.PI) / dt;
            bank = MathUtil.MoveTowards(bank, Math.Clamp(-yawRate * 1.5f, -maxBank, maxBank), 60f * dt);
            wanted *= MathUtil.AngleAxis(bank, Vector3.UnitZ);
        }
        // Corner samples are a few metres apart: blend toward each new heading instead of snapping to it.
        if (!placed || dt <= 0f || MathF.Abs(Quaternion.Dot(facing, wanted)) > 0.999999f)
            facing = wanted;
        else
            facing = Quaternion.Slerp(facing, wanted, MathUtil.Clamp01(dt * 8f));
        // On a straight the facing has not changed: only the position needs writing.
        if (placed && facing == written)
        {
            Transform.LocalPosition = at;
            return;
        }
        placed = true;
        written = facing;
        Transform.SetLocalPositionAndRotation(at, facing);
    }
}
