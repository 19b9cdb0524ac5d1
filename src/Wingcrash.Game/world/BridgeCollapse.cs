using System.Collections;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// On a bridge part: the plane flying into it brings the part down in slow motion, watched from a
/// camera left standing at the bridge; the level completes or fails 5 s later by the checkpoints.
/// Vehicles on the falling part go down with it, and traffic whose road runs over it brakes to a halt.
/// </summary>
public sealed class BridgeCollapse : LevelEnd
{
    public const float OutcomeAfter = 5f;
    public const float PartMass = 100f;
    public const float SlowMotionScale = 0.7f;
    public const float SlowMotionSeconds = 3f;

    /// <summary>Share of its speed the wreck keeps after hitting the bridge.</summary>
    public const float WreckSpeedKept = 0.25f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other))
            return;
        var gm = Manager;
        if (Undecided(gm))
            Collide(gm, other);
        if (GetComponent<Rigidbody>() is null)
        {
            // Merged scenery is drawn where it was built: the falling part has to be drawn where it is.
            foreach (var r in GetComponentsInChildren<MeshRenderer>())
                r.IsStatic = false;
            var body = GameObject.AddComponent<Rigidbody>();
            body.Mass = PartMass;
            body.UseGravity = true;
            StopTraffic();
        }
    }

    /// <summary>Room above the deck a vehicle on it stands in, and slack along the road at the span's ends.</summary>
    private static readonly Vector3 VehicleRoom = new(2f, 6f, 2f);

    private void StopTraffic()
    {
        if (GetComponent<Collider>() is not { } solid)
            return;
        var part = solid.Bounds;
        var road = Bounds.FromMinMax(part.Min - (VehicleRoom with { Y = 0f }), part.Max + VehicleRoom);
        foreach (var vehicle in FindObjectsOfType<PathFollower>())
        {
            if (!vehicle.RouteCrosses(road))
                continue;
            if (road.Contains(vehicle.Transform.Position))
                vehicle.RideOn(Transform);
            else
                vehicle.Halt();
        }
    }

    private void Collide(GameManager gm, Collider other)
    {
        LatchAndClearView(gm);
        var plane = Plane;
        plane?.MissileControl?.SetActive(false);
        CrashPlaneInto(other);
        Time.TimeScale = SlowMotionScale;
        StartCoroutine(EndSlowMotion());
        PlayDestructionSounds();
        JoltCamera();
        MarkPlaneHit();
        if (plane is { bridgeFreeLookCam: not null })
        {
            if (plane.staicCam is { } fixedView)
            {
                fixedView.SetActive(true);
                fixedView.Transform.SetParent(null, true);
            }
            if (plane.rb is { } body)
            {
                body.UseGravity = true;
                // The impact takes most of the plane's speed: a deck a few units thick would otherwise let
                // the wreck sail on through it and out of the fixed camera's view.
                body.Velocity *= WreckSpeedKept;
            }
            plane.Enabled = false;
        }
        OrbitFar(gm, 350f, 600f);
        plane?.camPoint?.Transform.SetParent(null, true);
        Hub.mainCam?.Transform.SetParent(null, true);
        HideHud();
        DecideByCheckpoints(gm, OutcomeAfter, OutcomeAfter);
        GameManager.StopAllPlanesSound();
    }

    private static IEnumerator EndSlowMotion()
    {
        yield return new WaitForSeconds(SlowMotionSeconds);
        Time.TimeScale = 1f;
    }
}
