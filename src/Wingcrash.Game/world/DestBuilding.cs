using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Tutorial;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// A target building: when the plane flies into it (or a rocket hits it) it falls apart in burning
/// pieces, and the level completes 10 s later if every checkpoint was passed, or fails 5 s later if not.
/// </summary>
public sealed class DestBuilding : LevelEnd
{
    public const float CompleteAfter = 10f;
    public const float FailAfter = 5f;
    public List<GameObject> orignalMesh = [];
    public List<GameObject> fireParticles = [];
    private bool hitByMissile;
    private bool broken;

    /// <summary>Whether the building has come apart.</summary>
    public bool IsBroken => broken;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other) && Undecided(Manager))
            CollisionFunc(other, true);
    }

    /// <summary>
    /// Brings the building down. <paramref name="IsColHappened"/> is true when the plane itself hit it
    /// (the plane crashes too) and false for a rocket, which acts at most once per building.
    /// </summary>
#pragma warning disable IDE1006, CA1707 // the parameter name the rocket's damage call uses
    public void CollisionFunc(Collider other, bool IsColHappened)
#pragma warning restore IDE1006, CA1707
    {
        if (!IsColHappened)
        {
            if (hitByMissile)
                return;
            hitByMissile = true;
        }
        var gm = Manager;
        // A rocket that lands after the level was already decided (the plane crashed meanwhile) only
        // wrecks the building: latching a win over a fail would leave neither outcome able to run.
        var decides = Undecided(gm);
        if (decides)
            LatchAndClearView(gm);
        var plane = Plane;
        plane?.MissileControl?.SetActive(false);
        Collapse(other);
        if (decides)
            TutorialStep();
        if (IsColHappened)
            CrashPlaneInto(other);
        PlayDestructionSounds();
        if (IsColHappened)
            MarkPlaneHit();
        if (gm.currentLevelControllerScript?.secondCam is { } view)
        {
            view.GameObject.SetActive(true);
            view.Priority = TargetViewPriority;
        }
        if (!decides)
            return;
        PullCameraBack(gm);
        gm.IncreaseDistance = true;
        HideHud();
        if (DecideByCheckpoints(gm, CompleteAfter, FailAfter) && TutorialManager.Instance is { } t && !t.CheckTutorialComplete() && t.currentTutorialPoints == 9)
            Invoke(nameof(ShowTutorialCompletePannel), 8f);
    }

    public void ShowTutorialCompletePannel() => TutorialManager.Instance?.tutorialCompleteCanvas?.SetActive(true);

    private void Collapse(Collider other)
    {
        if (broken)
            return;
        broken = true;
        JoltCamera();
        // The pieces take over the building's volume: its own box would hold them inside it.
        if (GetComponent<Collider>() is { IsTrigger: false } shell)
            shell.Enabled = false;
        BreakApart.Release(orignalMesh, other.Transform.Position, addBoxCollider: false, detach: false);
        foreach (var fire in fireParticles)
            fire.SetActive(true);
    }

    private static void TutorialStep()
    {
        if (TutorialManager.Instance is not { } t || t.CheckTutorialComplete() || t.currentTutorialPoints != 8)
            return;
        t.currentTutorialPoints = 9;
        t.SliderDownText?.SetActive(false);
        Log.Info("Tutorial Completed");
        if (t.achiveText is not null && t.acheivementText.Length > 4)
            t.achiveText.Text = t.acheivementText[4];
        t.achivementObject?.SetActive(true);
    }
}
