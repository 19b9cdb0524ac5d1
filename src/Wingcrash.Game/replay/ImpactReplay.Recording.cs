using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Replay;

public sealed partial class ImpactReplay
{
    /// <summary>Samples a second: smooth enough at a quarter speed, and the same whatever the frame rate.</summary>
    public const float SampleRate = 60f;

    /// <summary>Seconds the ring holds: the approach with room to spare.</summary>
    public const float RecordedSeconds = 4f;

    /// <summary>A plane that moved further than this between two samples was placed, not flown: the record starts again.</summary>
    public const float PlacementJump = 40f;

    private const int PlaneTrack = 0;

    private PoseRecorder recorder = new(2, 1);
    private Rocket[] rockets = [];
    private SimpleAirPlaneController? recorded;
    private float nextSample;

    /// <summary>The flight on record (the plane is track 0, rocket i is track i + 1).</summary>
    public PoseRecorder Recorder => recorder;

    protected override void Start()
    {
        rockets = FindObjectOfType<RocketPool>()?.rockets ?? [];
        recorder = new PoseRecorder((int)(RecordedSeconds * SampleRate) + 1, 1 + rockets.Length);
    }

    protected override void LateUpdate()
    {
        if (phase != ReplayPhase.Idle)
            return;
        var plane = ReferenceManager.Instance?.airPlaneScript;
        if (!plane.IsAlive() || !plane.GameObject.ActiveInHierarchy || plane.isPlaneCrashed || Time.TimeScale <= 0f)
            return;
        var now = (float)Time.ScaledTime;
        if (now < nextSample)
            return;
        nextSample = now + (1f / SampleRate);
        var at = plane.Transform.Position;
        if (plane != recorded || (recorder.Count > 0 && Vector3.Distance(recorder.At(recorder.Count - 1, PlaneTrack).Position, at) > PlacementJump))
            recorder.Clear();
        recorded = plane;
        recorder.Begin(now);
        recorder.Set(PlaneTrack, at, plane.Transform.Rotation, true);
        for (var i = 0; i < rockets.Length; i++)
            recorder.Set(i + 1, rockets[i].Transform.Position, rockets[i].Transform.Rotation, rockets[i].IsFlying);
    }

    /// <summary>The plane when it flew into the target; for a rocket's hit, the rocket that ended nearest the target.</summary>
    private int SubjectTrack(Vector3 target)
    {
        if (recorded is { isPlaneCrashed: true } || recorder.Count == 0)
            return PlaneTrack;
        var best = PlaneTrack;
        var nearest = float.MaxValue;
        for (var track = 1; track < recorder.Tracks; track++)
        {
            for (var i = recorder.Count - 1; i >= 0; i--)
            {
                var pose = recorder.At(i, track);
                if (!pose.Shown)
                    continue;
                var d = Vector3.Distance(pose.Position, target);
                if (d < nearest)
                {
                    nearest = d;
                    best = track;
                }
                break;
            }
        }
        return best;
    }

    /// <summary>When the track was first seen in its latest run on record (a rocket's launch).</summary>
    private float StartOf(int track)
    {
        var start = recorder.NewestTime;
        for (var i = recorder.Count - 1; i >= 0 && recorder.At(i, track).Shown; i--)
            start = recorder.TimeAt(i);
        return start;
    }
}
