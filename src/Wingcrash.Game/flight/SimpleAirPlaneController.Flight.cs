/*
 * Flies the plane by moving its transform each frame, using the target speed in accelerating and
 * the two InputManager axes. Update first settles ground height and crash axes, then eases
 * currentSpeed towards the target, and Movement turns that speed into motion and steering. Turbo,
 * at the end of Movement, picks the turning rates that the next frame uses. WreckLanded ends all
 * this by setting lockControls and planeIsDead.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tutorial;
using EngineInput = Wingcrash.Engine.Input.Input;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Flight;

public sealed partial class SimpleAirPlaneController
{
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // A dead plane only lets its wing trails fade.
        if (planeIsDead)
        {
            EaseTrails(0f, dt);
            return;
        }
        // Only lifts: a grounded plane that has sunk below the ground height is put back on it,
        // while one above it is left alone.
        if (grounded && Transform.Position.Y < currentGroundLevelHeight)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, currentGroundLevelHeight, p.Z);
        }
        // Has to come before Movement, so that Pitch and Roll read the forced axes in the same
        // frame.
        if (isPlaneCrashed)
            ForceCrashAxes();
        UiUpdations();
        AudioSystem(dt);
        SpeedAcceleration(dt);
        SpeedDeacceleration(dt);
        // The lock stops forward motion as well as steering, since Movement does both.
        if (!lockControls)
            Movement(dt);
        SpinPropellers(dt);
        EaseLights(dt);
        TakeOffSequence(dt);
        TakeOffSound();
    }

    private const float WreckDrag = 2f;

    private void ForceCrashAxes()
    {
        if (grounded)
        {
            WreckLanded();
            return;
        }
        // A hit on the centre forces only the nose down; the horizontal axis keeps its value.
        if (_centerPart)
        {
            InputManager.vertical = 1f;
        }
        else if (_leftWing)
        {
            InputManager.horizontal = -1f;
            InputManager.vertical = 1f;
        }
        else if (_rightWing)
        {
            InputManager.horizontal = 1f;
            InputManager.vertical = 1f;
        }
    }

    /// <summary>
    /// The crashed plane has come down on the ground: controls locked, axes freed, all flight work over.
    /// A crash by an obstacle disables this component before the wreck lands, so its parts report the
    /// touchdown here too (see <see cref="SimpleAirPlaneCollider"/>).
    /// </summary>
    public void WreckLanded()
    {
        // The physics friction alone lets a fast wreck skate on for hundreds of metres; a grinding stop looks right.
        if (rb is not null)
        {
            rb.Drag = WreckDrag;
            rb.AngularDrag = WreckDrag;
        }
        // The check keeps a repeated call from adding a second WreckRest.
        if (rb is not null && GetComponent<WreckRest>() is null)
            GameObject.AddComponent<WreckRest>();
        lockControls = true;
        // Also tells WreckTouchedGround that the landing has been dealt with.
        planeIsDead = true;
        // The axes are static and would otherwise keep the full deflection forced during the fall.
        InputManager.horizontal = 0f;
        InputManager.vertical = 0f;
    }

    private void AudioSystem(float dt)
    {
        if (engineSoundSource is null)
            return;
        // Closes a share of the gap each frame: at 60 frames a second, 10 * dt is about one sixth.
        engineSoundSource.Pitch = MathUtil.Lerp(engineSoundSource.Pitch, currentEngineSoundPitch, 10f * dt);
        if (planeIsDead)
        {
            engineSoundSource.Volume = 0f;
            SoundHandler.Instance?.brakeSound?.Stop();
        }
    }

    private void SpeedAcceleration(float dt)
    {
        if (grounded && isBrakePressed)
            return;
        if (currentSpeed < accelerating)
        {
            currentSpeed += dt * accelerationSpeed;
            // The gain itself grows by 0.06 a second for as long as the plane is below its target.
            accelerationSpeed += dt * 0.06f;
        }
    }

    private void SpeedDeacceleration(float dt)
    {
        // The margin of 1 keeps the speed from hunting: with a target of 50, a small overshoot to
        // 50.8 is left alone instead of being slowed and sped up in turn.
        if (currentSpeed > accelerating + 1f)
        {
            if (grounded)
            {
                if (!isBrakePressed)
                {
                    currentSpeed -= dt * deaccelerationSpeed;
                    deaccelerationSpeed += dt * 0.9f;
                }
                var brake = SoundHandler.Instance?.brakeSound;
                // Starts the sound below 20, while Movement, later in the same frame, stops it
                // below 8, so it is heard between those speeds.
                if (brake is not null && currentSpeed < 20f && grounded && !brake.IsPlaying)
                    brake.Play();
                if (currentSpeed < 1f)
                    currentSpeed = 0f;
            }
            else
            {
                var v = InputManager.vertical;
                // With the stick near the middle, a plane that is slowing down in the air lowers
                // its nose. Pitch uses the same 0.4 limits, so the two do not both turn the plane.
                if (v >= -0.4f && v <= 0.4f)
                {
                    Transform.Rotate(Vector3.UnitX, currentPitchSpeed * dt, Space.Self);
                    ClampPitch(-22f, 22f);
                }
                // In the air a low throttle stops slowing the plane at about 40, even with a
                // target of 0.
                if (!isBrakePressed && currentSpeed > 40f)
                {
                    currentSpeed -= dt * deaccelerationSpeed;
                    deaccelerationSpeed += dt * 0.01f;
                }
            }
        }
        // Stands outside the block above so that the brake works even when the speed is not over
        // the target.
        if (grounded && isBrakePressed && currentSpeed > 0f)
        {
            // Reset each frame during this lesson, so the growth below does not build up until the
            // part is completed.
            if (Prefs.GetInt(K.currentLevel) == 3 && TutorialManager.Instance is { } t && !t.thirdTutorialPart.IsTutorialCompleted())
                declarationSpeed2 = 5f;
            // The brake stops the plane; it never pushes it backwards.
            currentSpeed = MathF.Max(0f, currentSpeed - (dt * declarationSpeed2));
            declarationSpeed2 += dt * 0.01f;
        }
    }

    private void Movement(float dt)
    {
        var gm = GameManager.Instance;
        var inAir = gm?.InAir ?? false;
        // Too slow to fly: the plane sinks ever faster, at 5 * time units a second, so 2 s into
        // the stall it drops 10 units a second if maxtime allows. Reaching flying speed, touching
        // the ground or the InAir flag resets the count.
        if (currentSpeed < minSpeedRequiredToFly && !grounded && !inAir)
        {
            if (time < maxtime)
                time += dt;
            Transform.Translate(Vector3.UnitZ * (currentSpeed * dt), Space.Self);
            Transform.Translate(-Vector3.UnitY * (5f * dt * time), Space.Self);
        }
        else
        {
            time = 0f;
            Transform.Translate(Vector3.UnitZ * (currentSpeed * dt), Space.Self);
        }
        if (currentSpeed < 8f)
            SoundHandler.Instance?.brakeSound?.Stop();
        if (SteeringAllowed(gm))
        {
            Pitch(dt);
            if (!grounded)
                Roll(dt);
            // In the air Roll has already called Yaw, so this is a further turn there; on the
            // ground it is the only one, and a held brake removes it.
            if (!isBrakePressed)
                Yaw(dt);
        }
        SpeedEffects();
        Turbo(dt);
    }

    /// <summary>
    /// Decides from the pointer whether the axes may turn the plane. From a press until the
    /// release, and at any time once takeOff is set, a speed above takeOffSpeed or the planeTakeoff
    /// flag is enough. After a release before take-off only planeTakeoff counts. normalizeRotation
    /// carries the last press or release over to the frames between.
    /// </summary>
    private bool SteeringAllowed(GameManager? gm)
    {
        var planeTakeoff = gm?.planeTakeoff ?? false;
        var gateA = currentSpeed > takeOffSpeed || planeTakeoff;
        bool useA;
        if (EngineInput.PointerDown)
        {
            normalizeRotation = false;
            useA = true;
        }
        else if (EngineInput.PointerUp)
        {
            normalizeRotation = true;
            useA = takeOff;
        }
        else
        {
            useA = !normalizeRotation || takeOff;
        }
        return useA ? gateA : planeTakeoff;
    }

    private void Pitch(float dt)
    {
        var v = InputManager.vertical;
        if (v < -0.4f || v > 0.4f)
        {
            if (currentSpeed > 10f)
            {
                Transform.Rotate(Vector3.UnitX, v * currentPitchSpeed * dt * 0.9f, Space.Self);
                // The climb limit shrinks with the throttle, negative angles being nose up: at
                // half of MAXSPEED it is 11 degrees, at zero throttle the nose cannot rise above
                // level. The dive limit stays at 22.
                ClampPitch(-22f * accelerating / MAXSPEED, 22f);
            }
        }
        else if (!takeOff)
        {
            SetRotationsToNormal();
        }
    }

    private void Roll(float dt)
    {
        if (currentSpeed <= 20f)
            return;
        var h = InputManager.horizontal;
        Transform.Rotate(Vector3.UnitZ, -h * currentRollSpeed * dt, Space.Self);
        // Turns about the world's up axis, so a banked plane changes heading without also pitching
        // its nose.
        Transform.Rotate(Vector3.UnitY, h * rollTiltSpeed * dt, Space.World);
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, ClampAngle(e.Z, -30f, 30f));
        Yaw(dt);
    }

    private void Yaw(float dt)
    {
        if (currentSpeed <= 20f)
            return;
        Transform.Rotate(Vector3.UnitY, currentYawSpeed * InputManager.horizontal * dt, Space.Self);
    }

    /// <summary>Fades pitch and bank toward level flight while keeping the heading.</summary>
    public void SetRotationsToNormal()
    {
        var r = Transform.Rotation;
        // Keeping only Y and W drops pitch and bank from the rotation and leaves the heading.
        var level = Quaternion.Normalize(new Quaternion(0f, r.Y, 0f, r.W));
        // The blend is the frame time itself, so at 60 frames a second about one sixtieth of the
        // tilt goes each frame.
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(r, level, Time.DeltaTime));
    }

    private void ClampPitch(float from, float to)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(ClampAngle(e.X, from, to), e.Y, e.Z);
    }

    /// <summary>Clamps an angle in [0, 360) to [from, to] around 0, where negative limits mean angles above 180.</summary>
    public static float ClampAngle(float angle, float from, float to)
    {
        if (angle < 0f)
            angle += 360f;
        // With limits of -22 and 22, 350 stays as it is, 300 is raised to 338, which is -22, and
        // 30 is cut to 22. A negative input such as -10 has already become 350 above.
        return angle > 180f ? MathF.Max(angle, from + 360f) : MathF.Min(angle, to);
    }

    private void SpeedEffects()
    {
        // Sets of any other size are left untouched here, as they are in Crash.
        if (particlesOfPlane.Length is 2 or 3)
        {
            var on = currentSpeed > 40f;
            foreach (var p in particlesOfPlane)
                p.SetActive(on);
        }
        var fast = currentSpeed > 100f;
        windParticles?.SetActive(fast);
        smokeParticles?.SetActive(fast);
    }

    private void Turbo(float dt)
    {
        if (ActionMap.Current.Held(GameAction.Turbo))
        {
            maxSpeed = turboSpeed;
            // Worked out from the base rate each time, so holding turbo does not multiply the rate
            // again every frame.
            currentYawSpeed = yawSpeed * yawTurboMultiplier;
            currentPitchSpeed = pitchSpeed * pitchTurboMultiplier;
            currentRollSpeed = rollSpeed * rollTurboMultiplier;
            currentEngineLightIntensity = turbineLightTurbo;
            EaseTrails(trailThickness, dt);
            currentEngineSoundPitch = turboSoundPitch;
            return;
        }
        currentYawSpeed = yawSpeed;
        currentPitchSpeed = pitchSpeed;
        currentRollSpeed = rollSpeed;
        currentEngineLightIntensity = turbineLightDefault;
        EaseTrails(0f, dt);
        currentEngineSoundPitch = defaultSoundPitch;
    }

    private void EaseTrails(float width, float dt)
    {
        // The start width approaches the target by a share of the gap, so trails grow and fade
        // smoothly instead of switching.
        foreach (var trail in wingTrailEffects)
            trail.StartWidth = MathUtil.Lerp(trail.StartWidth, width, 10f * dt);
    }

    private void SpinPropellers(float dt)
    {
        foreach (var p in propellers)
            p.Transform.Rotate(Vector3.UnitZ, -(currentSpeed * propelSpeedMultiplier) * dt, Space.Self);
    }

    private void EaseLights(float dt)
    {
        var target = planeIsDead ? 0f : currentEngineLightIntensity;
        foreach (var light in turbineLights)
            light.Intensity = MathUtil.Lerp(light.Intensity, target, 10f * dt);
    }
}
