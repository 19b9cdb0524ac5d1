/*
 * Handles the plane's stay inside the finish zone, driven by repeated trigger-stay contacts rather
 * than a single entry. Stayed passes a contact to Land once all checkpoints are collected,
 * otherwise to FinishTooEarly while no outcome is latched. Both latch a flag on GameManager before
 * scheduling the delayed outcome call, so repeated contacts schedule it only once.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Tutorial;

namespace Wingcrash.Game.Scenery;

public sealed partial class CollisionsHandler
{
    /// <summary>Speed below which a plane rolling in the finish zone counts as landed.</summary>
    public const float LandedSpeed = 20f;
    public const int LandingViewPriority = 15;

    protected override void OnTriggerStay(Collider other) => Stayed(other);

    /// <summary>Every physics step the plane (any part of it) is inside a level object.</summary>
    internal void Stayed(Collider other)
    {
        var zone = other.GameObject;
        if (!zone.CompareTag(FinishTag) || plane is null)
            return;
        var gm = GameManager.Instance!;
        if (gm.allCheckPointsCollected)
            Land(gm, zone);
        else if (!gm.levelFailCheck && !gm.levelCompleteCheck)
            FinishTooEarly(gm);
    }

    private void Land(GameManager gm, GameObject zone)
    {
        if (!gm.levelFailCheck && plane!.landingCam is { } view)
        {
            view.GameObject.SetActive(true);
            view.Priority = LandingViewPriority;
            UiManager.Instance?.gameplayCanvas?.SetActive(false);
            InputManager.vertical = 0f;
            plane.SetRotationsToNormal();
        }
        // Runs on each contact that reaches Land, even after a fail. At speed 20 the plane is
        // still only braking; at 19.9 the landing below counts.
        plane!.EnableBrake();
        if (plane.currentSpeed < LandedSpeed && !gm.levelFailCheck && !gm.levelCompleteCheck)
        {
            // Without the tag, later contacts stop at the tag test in Stayed, so the view, brake
            // and tutorial steps no longer repeat.
            zone.Tag = GameObject.Untagged;
            gm.levelCompleteCheck = true;
            plane.landedWith = plane.lastTouchdown;
            LevelEnd.ClearView();
            plane.lockControls = true;
            if (zone.Transform.ChildCount > 0)
                zone.Transform.GetChild(0).GameObject.SetActive(false);
            Invoke(nameof(MakeLevelComplete), LandingCompleteAfter);
        }
        // The increment moves the tutorial past step 9, so the next contact fails this test and
        // the prompts switch once.
        if (TutorialManager.Instance is { } t && !t.CheckTutorialComplete() && t.currentTutorialPoints == 9)
        {
            t.currentTutorialPoints++;
            t.joyStickAnimUp?.SetActive(false);
            t.joyStickAnimUpText?.SetActive(false);
            t.brakeHandAnim?.SetActive(true);
            t.brakeText?.SetActive(true);
        }
    }

    private void FinishTooEarly(GameManager gm)
    {
        gm.levelFailCheck = true;
        ReferenceManager.Instance?.HudObject?.SetActive(false);
        UiManager.Instance?.gameplayCanvas?.SetActive(false);
        Invoke(nameof(MakeLevelFail), EarlyFinishFailAfter);
    }
}
