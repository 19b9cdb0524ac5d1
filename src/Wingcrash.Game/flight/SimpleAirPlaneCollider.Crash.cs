/*
 * Carries out the crash, the second break-up and the flight back onto the map once a contact has
 * been sorted. FirstCrash marks the level as failed, hands the impact to the plane's controller,
 * prepares the camera's pull-back and schedules the fail screen. SecondHit and DamageAgain repeat
 * the damage on the wreck. CorrectCourse takes control away and glides the plane home, and
 * MakeEntryEnable gives control back when the glide ends.
 */
using System.Collections;
using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.Tweening;
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Flight;

public sealed partial class SimpleAirPlaneCollider
{
    private static bool LevelMode => Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels;

    private Collider OwnCollider() => GetComponent<Collider>()!;

    private SimpleAirPlaneController? OwnPlane() => ReferenceManager.Instance?.mainPlayer?.GetComponent<SimpleAirPlaneController>();

    /// <summary>
    /// Damage radius outside level mode: 9 units under the two named roots, 12 under others; level
    /// mode uses a fixed 8.
    /// </summary>
    private float FreeFlyRadius(SimpleAirPlaneController plane) =>
        plane.Transform.Root.GameObject.Name is "Jetcontroller5" or "Jetcontroller6" ? 9f : 12f;

    /// <summary>The ground sensor found a touchdown no landing makes: the plane crashes as into an obstacle.</summary>
    internal void CrashIntoGround(GameManager gm, Collider ground)
    {
        if (!gm.levelFailCheck && !gm.levelCompleteCheck)
            FirstCrash(gm, ground);
    }

    private void FirstCrash(GameManager gm, Collider other)
    {
        // Set first because the parts share this flag: a contact on another part now takes the
        // after-crash branch instead of starting a second first crash.
        gm.levelFailCheck = true;
        _othergameobect = other.GameObject;
        var hub = ReferenceManager.Instance!;
        hub.secPlaneCam?.GameObject.SetActive(false);
        if (hub.mainCam is not null)
            hub.mainCam.CullingMask = hub.camLayerMask;
        var impact = OwnCollider().ClosestPoint(other.Transform.Position);
        var plane = OwnPlane();
        var body = hub.mainPlayer?.GetComponent<Rigidbody>();
        if (body is not null)
            body.AngularDrag = 0f;
        if (plane is null)
            return;
        if (LevelMode)
        {
            plane.CrashCollisionHappened(impact, 8f, false);
            collideSometing = true;
            gm.maxRadius = GameManager.CrashPullBackRadius;
            gm.maxHeight = GameManager.CrashPullBackHeight;
            // Detached with their world pose kept, so the camera does not tumble with the wreck.
            plane.camPoint?.Transform.SetParent(null, true);
            hub.mainCam?.Transform.SetParent(null, true);
            gm.speed = GameManager.CrashPullBackSpeed;
        }
        else
        {
            plane.CrashCollisionHappened(impact, FreeFlyRadius(plane), false);
            collideSometing = true;
            gm.maxRadius = 20f;
            gm.maxHeight = 20f;
            gm.speed = 10f;
            if (CameraBrain.Main is { } brain)
                brain.UpdateMethod = BrainUpdateMethod.FixedUpdate;
            if (hub.cineFreeLookCam is not null)
                hub.cineFreeLookCam.RecenterVertically = false;
            StartCoroutine(SlowTime());
        }
        if (body is not null)
        {
            // This follows CrashCollisionHappened because its Crash step makes the plane's rb
            // non-kinematic, and a kinematic body does not respond to forces.
            body.UseGravity = true;
            body.AddForce(plane.Transform.Forward * 2500f, ForceMode.Force);
        }
        // Stops the controller's Update, so steering and the transform moves in Movement no longer
        // compete with physics. The touchdown is then reported by the parts through
        // WreckTouchedGround.
        plane.Enabled = false;
        if (hub.cineFreeLookCam is { } rig)
        {
            // The pull-back starts from the second orbit's present size, so the view grows from
            // there without a jump.
            gm.currRadius = rig.Orbits[1].Radius;
            gm.currHeight = rig.Orbits[1].Height;
        }
        gm.IncreaseDistance = true;
        // Starts this part's own count towards _maxTime, before which it takes no second hit.
        startTimer = true;
        hub.HudObject?.SetActive(false);
        if (LevelMode)
            UiManager.Instance?.gameplayCanvas?.SetActive(false);
        Invoke(nameof(makeLevelFail), 5f);
    }

    private void SecondHit(GameManager gm, Collider other)
    {
        // Set before the damage is dealt, because CrashEffectOnSomeObjects reads it and then
        // leaves out the impulse.
        gm.secondDamage = true;
        var plane = OwnPlane();
        if (plane is null)
            return;
        BreakUp(plane);
        var point = OwnCollider().ClosestPoint(other.Transform.Position);
        var parts = plane.airPlaneColliders;
        // Looks for a part that has not yet been hit, so the new damage lands on a fresh place.
        // The first and last entries are left out: with 6 parts the indexes tried are 4, 3, 2 and
        // 1. If all of those have been hit, this part's own contact point stands.
        for (var i = parts.Count - 2; i >= 1; i--)
        {
            if (parts[i].collideSometing)
                continue;
            point = parts[i].OwnCollider().ClosestPoint(other.Transform.Position);
            break;
        }
        DamageAgain(gm, plane, point);
    }

    /// <summary>Every part becomes a trigger again with a fresh falling body, so the wreck comes apart.</summary>
    private static void BreakUp(SimpleAirPlaneController plane)
    {
        foreach (var part in plane.airPlaneColliders)
        {
            if (part.GetComponent<Collider>() is { } c)
                c.IsTrigger = true;
            // A part that still has a body keeps it, so none receives two.
            if (part.GetComponent<Rigidbody>() is null)
                part.GameObject.AddComponent<Rigidbody>();
        }
    }

    private void DamageAgain(GameManager gm, SimpleAirPlaneController plane, Vector3 point)
    {
        if (LevelMode)
        {
            plane.CrashCollisionHappened(point, 8f, false);
            collideSometing = true;
            gm.maxRadius = GameManager.CrashPullBackRadius;
            return;
        }
        plane.CrashCollisionHappened(point, FreeFlyRadius(plane), false);
        collideSometing = true;
    }

    private void CorrectCourse(GameObject deflect)
    {
        // With the controller off, its Update cannot move the plane against the tween.
        var plane = OwnPlane();
        if (plane is not null)
            plane.Enabled = false;
        if (CameraBrain.Main is { } brain)
            brain.UpdateMethod = BrainUpdateMethod.FixedUpdate;
        var hub = ReferenceManager.Instance!;
        var player = hub.mainPlayer!.Transform;
        var home = deflect.Transform.LocalPosition;
        // Nose first and level toward the way back, so the chase camera stays behind the plane through the glide.
        var way = home - player.Position;
        // Atan2 with X first gives the heading measured from +Z, the plane's forward axis: a way
        // of (10, 0, 0) gives 90 degrees. If the target is straight above or below there is no
        // heading, and the rotation is kept.
        if (way.X != 0f || way.Z != 0f)
            player.Rotation = Engine.Mathematics.MathUtil.Euler(0f, MathF.Atan2(way.X, way.Z) * Engine.Mathematics.MathUtil.Rad2Deg, 0f);
        hub.cineFreeLookCam?.ResetDamping();
        ShowLeftArea(true);
        // The glide lasts 3 s after a 0.1 s delay, and control returns only through the completion
        // callback.
        Tweens.Move(player, home, 3f).SetDelay(0.1f).SetEase(Ease.Linear).OnComplete(MakeEntryEnable);
    }

    /// <summary>Tells the player why the controls went away; taken down again only if nothing has replaced it.</summary>
    private static void ShowLeftArea(bool show)
    {
        // An empty leftAreaText means there is no message to show, so the box is left alone.
        if (UiManager.Instance is not { instructionWithCaptain: { } box, instructionText: { } text } ui || ui.leftAreaText.Length == 0)
            return;
        if (show)
        {
            text.Text = ui.leftAreaText;
            box.SetActive(true);
        }
        else if (text.Text == ui.leftAreaText)
        {
            box.SetActive(false);
        }
    }

    public void MakeEntryEnable()
    {
        // Arms the course-correction zone again; while the flag was set, further contacts with the
        // zone were ignored during the glide.
        once = false;
        ShowLeftArea(false);
        if (CameraBrain.Main is { } brain)
            brain.UpdateMethod = BrainUpdateMethod.LateUpdate;
        var plane = OwnPlane();
        if (plane is not null)
            plane.Enabled = true;
    }

    /// <summary>
    /// Slows the game to 0.6 for two waits of 1.5 s. Between them the free-look rig's controller is
    /// switched on, so the player can look round the wreck before normal speed returns.
    /// </summary>
    private IEnumerator SlowTime()
    {
        Time.TimeScale = 0.6f;
        yield return new WaitForSeconds(1.5f);
        var rig = ReferenceManager.Instance?.cineFreeLookCam;
        if (rig is not null && rig.GetComponent<PlayerController>() is { } controller)
        {
            controller.Enabled = true;
            rig.BindingMode = BindingMode.LockToTargetNoRoll;
        }
        yield return new WaitForSeconds(1.5f);
        Time.TimeScale = 1f;
    }
}
