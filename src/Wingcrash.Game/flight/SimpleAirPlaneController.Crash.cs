/*
 * Turns the flown plane into a wreck and keeps the speed and altitude readouts. SetupColliders
 * readies the parts as trigger sensors; CrashCollisionHappened then shows the blast, applies the
 * damage sphere and lets Crash make the parts solid. DecideCrashedPart records which side was hit,
 * and ForceCrashAxes steers the falling plane by that record. UiUpdations runs from Update and
 * also moves the tutorial on when speed or altitude reaches a step's mark.
 */
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Flight;

public sealed partial class SimpleAirPlaneController
{
    private const int PlayerLayer = 6;
    private static readonly Vector3 CrashModelScale = new(2.5f);
    /// <summary>
    /// Starts at a number that no readout shows, so the first frame writes the text.
    /// </summary>
    private int lastShownSpeed = int.MinValue;
    private int lastShownAltitude = int.MinValue;

    /// <summary>Makes every active collider under <paramref name="root"/> a kinematic trigger sensor with a contact component.</summary>
    public void SetupColliders(Transform root)
    {
        foreach (var collider in root.GameObject.GetComponentsInChildren<Collider>())
        {
            // Disabled colliders get no sensor and do not enter airPlaneColliders, the list that
            // Crash, BreakUp and SecondHit walk.
            if (!collider.Enabled)
                continue;
            collider.IsTrigger = true;
            airPlaneColliders.Add(collider.GameObject.AddComponent<SimpleAirPlaneCollider>());
            var body = collider.GameObject.AddComponent<Rigidbody>();
            body.UseGravity = false;
            // Kinematic, so the part follows the plane's transform and is not pulled off by
            // physics before a crash.
            body.IsKinematic = true;
            body.CollisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        }
    }

    /// <summary>Blast, fire, debris pushed out of the damage sphere, and the plane handed to physics.</summary>
    public void CrashCollisionHappened(Vector3 center, float radius, bool completeDestPlane)
    {
        var hub = ReferenceManager.Instance!;
        if (hub.blastParticles is not null)
        {
            hub.blastParticles.Transform.Position = Transform.Position;
            hub.blastParticles.SetActive(true);
        }
        // WreckTouchedGround and ForceCrashAxes act only once this is set.
        isPlaneCrashed = true;
        CameraJolt.At(Transform.Position, CameraJolt.Crash, CameraJolt.CrashReach);
        CrashEffectOnSomeObjects(center, radius);
        Crash();
        if (UiManager.Instance?.speedText is { } speed)
        {
            speed.Text = "0 KN.";
            // Forgets the cached number, so a controller that still runs writes its real speed
            // over the zero in the next readout.
            lastShownSpeed = int.MinValue;
        }
        crashParticlesEffect?.SetActive(true);
        windParticles?.SetActive(false);
        smokeParticles?.SetActive(false);
    }

    private void CrashEffectOnSomeObjects(Vector3 center, float radius)
    {
        foreach (var fire in fireParticles)
            fire.SetActive(true);
        var levelMode = Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels;
        if (levelMode && planeModel is not null)
            planeModel.Transform.LocalScale = CrashModelScale;
        // Without a GameManager the damage counts as the first.
        var secondDamage = GameManager.Instance?.secondDamage ?? false;
        foreach (var hit in Physics.OverlapSphere(center, radius))
        {
            hit.Enabled = true;
            DecideCrashedPart(hit.GameObject.Name);
            var go = hit.GameObject;
            var body = go.GetComponent<Rigidbody>();
            // Only objects on the player layer are given a body; scenery without one is left
            // standing.
            if (body is null && go.Layer == PlayerLayer)
            {
                body = go.AddComponent<Rigidbody>();
                body.UseGravity = true;
            }
            // The push runs along the forward direction of each object's root, not outward from
            // the centre of the sphere, and is left out on the second damage.
            if (body is not null && !secondDamage)
                body.AddForce(go.Transform.Root.Forward * 40f, ForceMode.Impulse);
        }
    }

    private void DecideCrashedPart(string partName)
    {
        // The first hit with a known name decides the side; later parts and later crashes do not
        // change it. Other names leave the choice open.
        if (once3)
            return;
        switch (partName)
        {
            case "center":
                once3 = true;
                _centerPart = true;
                _leftWing = _rightWing = false;
                break;
            case "left":
                once3 = true;
                _leftWing = true;
                _rightWing = false;
                // Full left with the nose down, so the plane falls towards the lost wing. Player
                // input could overwrite the axes, so ForceCrashAxes sets them again in each Update
                // that runs.
                InputManager.horizontal = -1f;
                InputManager.vertical = 1f;
                break;
            case "right":
                once3 = true;
                _leftWing = false;
                _rightWing = true;
                InputManager.horizontal = 1f;
                InputManager.vertical = 1f;
                break;
        }
    }

    private void Crash()
    {
        // From here physics can move the plane's body.
        if (rb is not null)
            rb.IsKinematic = false;
        if (particlesOfPlane.Length is 2 or 3)
            foreach (var p in particlesOfPlane)
                p.SetActive(false);
        // Reverses SetupColliders: the parts become solid and lose the kinematic bodies that made
        // them sensors.
        foreach (var part in airPlaneColliders)
        {
            var collider = part.GetComponent<Collider>();
            if (collider is not null)
                collider.IsTrigger = false;
            var body = part.GetComponent<Rigidbody>();
            if (body is not null)
                Destroy(body);
        }
        if (Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels)
            smokeEffect?.SetActive(true);
        SoundHandler.Instance?.brakeSound?.Stop();
    }

    public void EnableMissileContol()
    {
        Log.Info("EnableMissile2");
        MissileControl?.SetActive(true);
        UiManager.Instance?.SootingBtn?.SetActive(true);
    }

    /// <summary>Speed and altitude readout, plus the tutorial and objective steps that hang on it.</summary>
    public void UiUpdations()
    {
        var ui = UiManager.Instance;
        var c = CultureInfo.InvariantCulture;
        // Rebuild a readout string only when its number changes, so steady flight allocates nothing.
        var shownSpeed = (int)currentSpeed;
        // Text emptied from elsewhere is also written again, even at an unchanged speed.
        if (ui?.speedText is { } speed && (shownSpeed != lastShownSpeed || speed.Text.Length == 0))
        {
            lastShownSpeed = shownSpeed;
            speed.Text = shownSpeed.ToString(c) + " KN.";
        }
        // Height above the start in feet, cut to a whole number and not below 0: 20 units up gives
        // 65.6, shown as 65, and a dip below the starting height shows 0.
        altitude = Math.Max(0, (int)((Transform.Position.Y - initialHeight) * 3.28f));
        if (ui?.altitudeText is { } alt && (altitude != lastShownAltitude || alt.Text.Length == 0))
        {
            lastShownAltitude = altitude;
            alt.Text = altitude.ToString(c) + " FT.";
        }
        var t = TutorialManager.Instance;
        if (t is not null && ui is not null)
        {
            SecondTutorialSpeedStep(t, ui);
            FirstTutorialAltitudeStep(t);
            PraiseWheelsUp(t);
        }
        // A climb is praised only after a start from the ground: an air start is above 50 ft from its first frame.
        if (!once4 && altitude > 50 && touchedGround)
        {
            // Set before the conditions below are tested, so they are judged only on the first
            // climb past 50 ft.
            once4 = true;
            var gm = GameManager.Instance;
            // A missing tutorial manager counts as a finished tutorial, and the goal list needs
            // two entries because index 1 is read.
            if ((t?.CheckTutorialComplete() ?? true) && Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels && gm is { gameStartGoals.Length: > 1 } && ui is not null)
            {
                if (ui.firstLevelobjective is not null)
                    ui.firstLevelobjective.Text = gm.gameStartGoals[1];
                if (ui.otherLevelObjectives is not null)
                    ui.otherLevelObjectives.Text = gm.gameStartGoals[1];
            }
        }
    }

    private void SecondTutorialSpeedStep(TutorialManager t, UiManager ui)
    {
        var second = t.secTutorialPart;
        // Follows on from TutorialFunc, which moves the count from 1 to 2 when the throttle passes
        // 50; this step then waits for the plane itself to exceed 70.
        if (second.IsTutorialCompleted() || second.currentTutorialPoints != 2 || currentSpeed <= 70f || Prefs.GetInt(K.currentLevel) != 2)
            return;
        second.currentTutorialPoints++;
        var hint = t.firstTutorialPart.joyStickAnimUpandDown;
        // Leaves two siblings after the hint: with 10 children it goes to index 7, and those at 8
        // and 9 stay behind it in the order.
        if (hint?.Transform.Parent is { } parent)
            hint.Transform.SetSiblingIndex(parent.ChildCount - 3);
        hint?.SetActive(true);
        t.firstTutorialPart.joystickDarkImg?.SetActive(true);
        // Halts the flight while the instruction is up; nothing in this method switches the
        // controller on again.
        if (ReferenceManager.Instance?.mainPlayer?.GetComponent<SimpleAirPlaneController>() is { } main)
            main.Enabled = false;
        TutorialManager.ShowInstruction(ui, second.tutorialInstruction[1]);
    }

    private void FirstTutorialAltitudeStep(TutorialManager t)
    {
        if (t.CheckTutorialComplete() || t.currentTutorialPoints != 6 || altitude < 200)
            return;
        // Leaving step 6 keeps the block from running again on each frame above 200 ft.
        t.currentTutorialPoints++;
        t.altitudeArrow?.SetActive(false);
        t.achiveAltitdeText?.SetActive(false);
        t.joyStickAnimUp?.SetActive(false);
        t.collectPointsText?.SetActive(true);
        // Asked again after the count has moved, so the next goal appears only if the tutorial is
        // still open.
        if (!t.CheckTutorialComplete())
        {
            if (t.achiveText is not null && t.acheivementText.Length > 5)
                t.achiveText.Text = t.acheivementText[5];
            t.achivementObject?.SetActive(true);
        }
    }
}
