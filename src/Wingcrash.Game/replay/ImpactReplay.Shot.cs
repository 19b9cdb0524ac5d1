using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Replay;

public sealed partial class ImpactReplay
{
    /// <summary>Never nearer the line of flight than this, nor further (units).</summary>
    public const float NearestSide = 14f;

    public const float FurthestSide = 40f;

    // Everything solid but the player's plane: the camera must not stand inside a building.
    private const int SolidMask = ~(1 << 6);

    private readonly List<Renderer> hidden = [];
    private GameObject? planeGhost;
    private GameObject?[] rocketGhosts = [];
    private Vector3 cameraFrom;
    private Vector3 cameraTo;
    private Vector3 impactPoint;
    private int subjectTrack;

    /// <summary>
    /// A dolly beside the line of flight: it starts ahead of the subject, so the subject comes toward it and past it,
    /// and ends near the target, watching the hit from the side.
    /// </summary>
    private void PrepareShot(int subject)
    {
        subjectTrack = subject;
        // A rocket's line starts at its launch, not where it waited in the pool before.
        var start = recorder.Sample(MathF.Max(from, StartOf(subject)), subject).Position;
        var end = recorder.Sample(until, subject).Position;
        impactPoint = end;
        var line = (end - start) with { Y = 0f };
        var length = line.Length();
        var along = length > 1f ? line / length : Vector3.Transform(Vector3.UnitZ, recorder.Sample(until, subject).Rotation) with { Y = 0f };
        along = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.UnitZ;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        var off = Math.Clamp(length * 0.25f, NearestSide, FurthestSide);
        var rise = 4f + (length * 0.04f);
        cameraFrom = Clear(Vector3.Lerp(start, end, 0.55f), (side * off) + (Vector3.UnitY * rise));
        // Far enough back at the end that a whole tower block and its blast fit in the frame.
        cameraTo = Clear(end - (along * MathF.Max(length * 0.3f, 30f)), (side * off) + (Vector3.UnitY * rise * 1.6f));
        planeGhost = recorded is { } plane ? ReplayGhost.Of(plane.GameObject, "ReplayPlane") : null;
        rocketGhosts = new GameObject?[rockets.Length];
        for (var i = 0; i < rockets.Length; i++)
            rocketGhosts[i] = rockets[i].body is { } body ? ReplayGhost.Of(body, "ReplayRocket") : null;
    }

    /// <summary>The point <paramref name="offset"/> from <paramref name="from"/>, or short of the first solid thing in the way.</summary>
    private static Vector3 Clear(Vector3 from, Vector3 offset)
    {
        var distance = offset.Length();
        if (distance < 1e-3f)
            return from;
        var direction = offset / distance;
        return Physics.Raycast(from, direction, out var hit, distance, SolidMask, includeTriggers: false)
            ? from + (direction * MathF.Max(0f, hit.Distance - 3f))
            : from + offset;
    }

    /// <summary>Puts the stand-ins where the plane and the rockets were at the replay's clock.</summary>
    private void PoseGhosts()
    {
        PoseGhost(planeGhost, PlaneTrack);
        for (var i = 0; i < rocketGhosts.Length; i++)
            PoseGhost(rocketGhosts[i], i + 1);
        // Before its rocket is fired the camera watches the plane that fires it.
        var subject = recorder.Sample(clock, subjectTrack);
        focus?.Position = subject.Shown ? subject.Position : recorder.Sample(clock, PlaneTrack).Position;
    }

    private void PoseGhost(GameObject? ghost, int track)
    {
        if (ghost is null)
            return;
        var pose = recorder.Sample(clock, track);
        ghost.SetActive(pose.Shown);
        ghost.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
    }

    private void MoveCamera()
    {
        if (view is null)
            return;
        var total = (until - from) + AfterImpact;
        var done = MathUtil.Clamp01(((clock - from) + afterImpact) / MathF.Max(total, 1e-3f));
        view.Transform.Position = Vector3.Lerp(cameraFrom, cameraTo, done * done * (3f - (2f * done)));
        view.LookAt = focus;
    }

    /// <summary>The real plane, its wreck and every blast so far vanish while their past plays: only the stand-ins show.</summary>
    private void HideTheScene()
    {
        hidden.Clear();
        Hide(recorded?.GameObject);
        Hide(ReferenceManager.Instance?.blastParticles);
        foreach (var rocket in rockets)
            Hide(rocket.GameObject);
    }

    private void Hide(GameObject? root)
    {
        if (root is null)
            return;
        // Inactive ones too: an effect switched on later in the hit's frame must stay hidden as well.
        foreach (var r in root.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (!r.Enabled)
                continue;
            r.Enabled = false;
            hidden.Add(r);
        }
    }

    /// <summary>Back to the world as the hit left it; the stand-ins go.</summary>
    private void ShowTheScene()
    {
        foreach (var r in hidden)
            if (r.IsAlive())
                r.Enabled = true;
        hidden.Clear();
        Destroy(planeGhost);
        planeGhost = null;
        foreach (var ghost in rocketGhosts)
            Destroy(ghost);
        rocketGhosts = [];
        focus?.Position = impactPoint;
    }
}
