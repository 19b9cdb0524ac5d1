using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// A hurdle target (a roadblock, a fuel depot): rammed by the plane or hit by a rocket it scatters
/// its pieces and puts its effects out; the level completes 10 s later or fails 5 s later by the checkpoints.
/// </summary>
public sealed class HurdleDestroyer : LevelEnd
{
    public const float CompleteAfter = 10f;
    public const float FailAfter = 5f;
    public GameObject[] orignalMesh = [];
    public GameObject[] particles = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other) && Undecided(Manager))
            HurdleDestroyFunc(other, false);
    }

    /// <summary>Destroys the hurdle; <paramref name="isMissileHit"/> spares the plane.</summary>
    public void HurdleDestroyFunc(Collider other, bool isMissileHit)
    {
        var gm = Manager;
        // Decided already (a crash before the rocket landed): the hurdle still breaks, the outcome stands.
        var decides = Undecided(gm);
        if (decides)
            LatchAndClearView(gm);
        Log.Info(GameObject.Name + " is collided with " + other.GameObject.Name);
        if (GetComponent<Collider>() is { IsTrigger: false } shell)
            shell.Enabled = false;
        BreakApart.Release(orignalMesh, other.Transform.Position, addBoxCollider: true, detach: true);
        foreach (var effect in particles)
            effect.SetActive(false);
        JoltCamera();
        var plane = Plane;
        if (!isMissileHit)
        {
            CrashPlaneInto(other);
            Game.Core.SoundHandler.Instance?.buildingExplodeSound?.Play();
            MarkPlaneHit();
            if (plane?.rb is { } body)
                body.UseGravity = true;
        }
        if (!decides)
            return;
        if (Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels)
            PullCameraBack(gm, 1020f, 800f);
        else
            PullCameraBack(gm, 150f, 100f);
        plane?.camPoint?.Transform.SetParent(null, true);
        Hub.mainCam?.Transform.SetParent(null, true);
        gm.IncreaseDistance = true;
        HideHud();
        if (!DecideByCheckpoints(gm, CompleteAfter, FailAfter))
            ClearView();
    }
}
