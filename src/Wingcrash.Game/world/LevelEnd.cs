using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Replay;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// Base of the level objects that decide how a level ends (goal zones and targets): the player test,
/// the two delayed outcome calls, and the steps they share: the latch with the clear view, the
/// wreck framing and the outcome rule by the checkpoints.
/// </summary>
public abstract class LevelEnd : Behaviour
{
    public const int PlayerLayer = 6;

    /// <summary>Priority that puts a target's own camera over the chase rig.</summary>
    public const int TargetViewPriority = 15;

    protected static GameManager Manager => GameManager.Instance!;

    protected static ReferenceManager Hub => ReferenceManager.Instance!;

    /// <summary>The flight model of the plane now flying.</summary>
    protected static SimpleAirPlaneController? Plane => ReferenceManager.Instance?.mainPlayer?.GetComponent<SimpleAirPlaneController>();

    protected static bool IsPlayer(Collider other) => other.GameObject.Layer == PlayerLayer;

    /// <summary>Neither outcome latched yet.</summary>
    protected static bool Undecided(GameManager gm) => !gm.levelFailCheck && !gm.levelCompleteCheck;

    public void MakeLevelComplete() => GameManager.Instance?.LevelComplete();

    public void MakeLevelFail() => GameManager.Instance?.LevelFail();

    /// <summary>Latches the win and switches the small plane camera off.</summary>
    protected static void LatchAndClearView(GameManager gm)
    {
        gm.levelCompleteCheck = true;
        ClearView();
    }

    /// <summary>Second plane camera off; the main camera sees every layer it saw at the start again.</summary>
    internal static void ClearView()
    {
        var hub = ReferenceManager.Instance!;
        hub.secPlaneCam?.GameObject.SetActive(false);
        if (hub.mainCam is not null)
            hub.mainCam.CullingMask = hub.camLayerMask;
    }

    /// <summary>The chase rig pulls back from its current middle orbit toward <paramref name="radius"/> and <paramref name="height"/>.</summary>
    protected static void PullCameraBack(GameManager gm, float radius = 250f, float height = 90f)
    {
        gm.maxRadius = radius;
        gm.maxHeight = height;
        if (ReferenceManager.Instance?.cineFreeLookCam is { } rig)
        {
            gm.currRadius = rig.Orbits[1].Radius;
            gm.currHeight = rig.Orbits[1].Height;
        }
    }

    /// <summary>Sets the pull-back limits and moves the chase rig's middle orbit out at once (a wreck seen from afar).</summary>
    internal static void OrbitFar(GameManager gm, float orbitHeight, float orbitRadius)
    {
        gm.maxRadius = 250f;
        gm.maxHeight = 90f;
        if (ReferenceManager.Instance?.cineFreeLookCam is { } rig)
        {
            rig.Orbits[1].Height = orbitHeight;
            rig.Orbits[1].Radius = orbitRadius;
        }
    }

    protected static void HideHud()
    {
        ReferenceManager.Instance?.HudObject?.SetActive(false);
        UiManager.Instance?.gameplayCanvas?.SetActive(false);
    }

    /// <summary>
    /// Win if every checkpoint was passed (the latched win stands), otherwise the win flips to a fail.
    /// Returns whether the level completes.
    /// </summary>
    protected bool DecideByCheckpoints(GameManager gm, float completeAfter, float failAfter)
    {
        if (gm.allCheckPointsCollected)
        {
            Engine.Diagnostics.Log.Info("LevelComplete by Crashing");
            Invoke(nameof(MakeLevelComplete), completeAfter);
            ImpactReplay.Instance?.Begin(Transform.Position);
            return true;
        }
        Engine.Diagnostics.Log.Info("LevelFail by Crashing");
        gm.levelCompleteCheck = false;
        gm.levelFailCheck = true;
        Invoke(nameof(MakeLevelFail), failAfter);
        return false;
    }

    /// <summary>The plane wrecks itself against this target at the point of the target's box nearest to <paramref name="other"/>.</summary>
    protected void CrashPlaneInto(Collider other)
    {
        var own = GetComponent<Collider>();
        var from = other.Transform.Position;
        var impact = own is null ? from : own.Bounds.ClosestPoint(from);
        Plane?.CrashCollisionHappened(impact, 8f, false);
    }

    /// <summary>The plane's first contact sensor records that it hit something.</summary>
    protected static void MarkPlaneHit()
    {
        if (Plane is { airPlaneColliders.Count: > 0 } plane)
            plane.airPlaneColliders[0].collideSometing = true;
    }

    /// <summary>The target coming apart knocks the camera, harder the nearer it is.</summary>
    protected void JoltCamera() => CameraJolt.At(Transform.Position, CameraJolt.TargetDestroyed, CameraJolt.TargetDestroyedReach);

    protected static void PlayDestructionSounds()
    {
        var sounds = SoundHandler.Instance;
        sounds?.buildingExplodeSound?.Play();
        sounds?.buildingCollpaseSound?.Play();
    }
}
