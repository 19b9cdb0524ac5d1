/*
 * Runs the automatic take-off: a slow nose-up turn, a quieter engine and timed calls that end the
 * climb. TakeOffSequence drives it from the game manager's InAir and autoPilot and from two flags
 * on the plane: takeOff marks a climb under way, and once must be true for anything to happen.
 * DisableTakeOff clears both. PraiseWheelsUp and TakeOffSound stand apart from that sequence, each
 * with a latch of its own that stops it repeating.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Flight;

public sealed partial class SimpleAirPlaneController
{
    /// <summary>Height in feet the plane must reach before the take-off is praised.</summary>
    private const int WheelsUpFeet = 10;
    /// <summary>
    /// Armed when an autopilot take-off starts with the tutorial unfinished, and cleared by the
    /// first praise check made at height.
    /// </summary>
    private bool wheelsUpPraisePending;

    private void PraiseWheelsUp(TutorialManager t)
    {
        if (!wheelsUpPraisePending || altitude < WheelsUpFeet)
            return;
        // Cleared before the tutorial check, so a tutorial completed during the climb drops the
        // praise for good.
        wheelsUpPraisePending = false;
        if (t.CheckTutorialComplete())
            return;
        if (t.achiveText is not null && t.acheivementText.Length > 0)
            t.achiveText.Text = t.acheivementText[0];
        t.achivementObject?.SetActive(true);
    }

    private void TakeOffSequence(float dt)
    {
        var gm = GameManager.Instance;
        if (gm is null)
            return;
        // On the ground under autopilot this branch always returns, even when the plane is too
        // slow to lift.
        if (!gm.InAir && gm.autoPilot)
        {
            if (currentSpeed > minSpeedRequiredToFly && once)
            {
                // takeOff is set only after this block, so the timer starts on the first pass
                // alone.
                if (!takeOff)
                {
                    SetEngineVolume(0.25f);
                    // Praised once the wheels have left the runway, not while the plane still rolls.
                    wheelsUpPraisePending = TutorialManager.Instance is { } t && !t.CheckTutorialComplete();
                    Invoke(nameof(DisableTakeOff), 5f);
                }
                TakeOff(dt);
                takeOff = true;
            }
            return;
        }
        if (!once)
            return;
        if (!takeOff)
        {
            SetEngineVolume(0.25f);
            Invoke(nameof(DisableTakeOff), 3f);
            Invoke(nameof(MakeInAirFalse), 4f);
        }
        TakeOff(dt);
        if (gm.autoPilot)
            takeOff = true;
    }

    /// <summary>Raises the nose 2 degrees a second during the automatic climb, once the player has flown before.</summary>
    public void TakeOff() => TakeOff(Time.DeltaTime);

    private void TakeOff(float dt)
    {
        if (Prefs.GetInt(K.Level) < 2 || currentSpeed <= 10f)
            return;
        Transform.Rotate(Vector3.UnitX, -2f * dt, Space.Self);
        ClampPitch(-22f, 22f);
    }

    /// <summary>
    /// Reached by name through Invoke. Clearing once shuts both branches of TakeOffSequence, and
    /// the plane's flags are cleared even with no game manager.
    /// </summary>
    public void DisableTakeOff()
    {
        takeOff = false;
        once = false;
        var gm = GameManager.Instance;
        if (gm is null)
            return;
        gm.planeTakeoff = true;
        gm.InAir = false;
    }

    public void MakeInAirFalse()
    {
        if (GameManager.Instance is { } gm)
            gm.InAir = false;
    }

    private void TakeOffSound()
    {
        // Starts above 10 and rearms below 10; at exactly 10 nothing changes. once1 keeps a
        // finished clip from replaying at speed.
        if (currentSpeed > 10f && !once1 && takeoffSound is not null && !takeoffSound.IsPlaying)
        {
            once1 = true;
            takeoffSound.Play();
            endineIdleSound?.Stop();
        }
        if (currentSpeed < 10f)
        {
            takeoffSound?.Stop();
            once1 = false;
        }
    }

    private void SetEngineVolume(float volume)
    {
        if (engineSoundSource is not null)
            engineSoundSource.Volume = volume;
    }
}
