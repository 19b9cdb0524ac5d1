/*
 * Turns stick events into game progress: a stick event ends the autopilot, may mark the plane as
 * taken off, and completes whichever stick lesson is waiting. The class keeps no state. Progress
 * lives in the point counters of the tutorial and its three parts, and the caller owns the flag
 * that limits one analytics report. Lessons match an exact point number, so a counter changed
 * elsewhere decides which gesture counts here.
 */
using System.Numerics;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Flight;

/// <summary>What the game does on stick events beyond plain input: ends the automatic take-off and advances the stick lessons.</summary>
internal static class StickGestures
{
    public static void OnFullDeflection()
    {
        var t = TutorialManager.Instance;
        // Only point 5 is accepted and it moves to 6 at once, so further full deflections do not
        // swap the hints again.
        if (t is null || t.CheckTutorialComplete() || t.currentTutorialPoints != 5)
            return;
        t.currentTutorialPoints = 6;
        t.joyStickText?.SetActive(false);
        t.achiveAltitdeText?.SetActive(true);
        t.altitudeArrow?.SetActive(true);
    }

    public static void OnStickEvent(Joystick stick, ref bool dragDownReported)
    {
        var gm = GameManager.Instance;
        if (gm is null)
            return;
        // Comes before the speed and tutorial checks, so a stick event at any speed, with or
        // without a tutorial, takes control from the autopilot.
        gm.autoPilot = false;
        var plane = ReferenceManager.Instance?.airPlaneScript;
        // Above 30 the plane counts as taken off and the automatic climb is marked over; at
        // exactly 30 nothing changes.
        if (plane is not null && plane.currentSpeed > 30f)
        {
            plane.minSpeedRequiredToFly = 30f;
            plane.takeOff = false;
            gm.planeTakeoff = true;
        }
        var t = TutorialManager.Instance;
        if (t is null)
            return;
        // Normalized, so the lessons judge direction and not strength: (0.1, -0.1) becomes about
        // (0.71, -0.71) and passes both the sideways and the downward test. A zero vector is kept
        // apart because normalizing it gives NaN.
        var d = stick.input.LengthSquared() > 0f ? Vector2.Normalize(stick.input) : Vector2.Zero;
        var ui = UiManager.Instance;
        var level = GameManager.N(Prefs.GetInt(K.currentLevel));
        var first = t.firstTutorialPart;
        var second = t.secTutorialPart;
        var third = t.thirdTutorialPart;
        // The counter is not advanced here, so this block runs again on later downward events;
        // dragDownReported is what keeps the report from repeating.
        if (!third.IsTutorialCompleted() && third.currentTutorialPoints == 1 && d.Y < -0.5f)
        {
            EnablePlane(plane);
            third.joyStickAnimDown?.SetActive(false);
            first.sliderDarkImg?.SetActive(false);
            ui?.instructionWithCaptain?.SetActive(false);
            if (!dragDownReported)
            {
                dragDownReported = true;
                AnalyticsManager.Instance?.ReportEvent("T_Level_" + level + "_DragDownPlane");
            }
        }
        // Either side counts, but a mostly vertical push such as (0.3, 0.95) does not.
        if (!second.IsTutorialCompleted() && second.currentTutorialPoints == 5 && (d.X < -0.5f || d.X > 0.5f))
        {
            second.currentTutorialPoints++;
            EnablePlane(plane);
            first.tutorialLeftRightAnim?.SetActive(false);
            first.joystickDarkImg?.SetActive(false);
            ui?.instructionWithCaptain?.SetActive(false);
        }
        if (!second.IsTutorialCompleted() && second.currentTutorialPoints == 3 && (d.Y < -0.5f || d.Y > 0.5f))
        {
            second.currentTutorialPoints++;
            StickUpDownLessonDone(plane, first, ui, level);
        }
        if (!first.IsTutorialCompleted() && first.currentTutorialPoints == 6 && (d.Y < -0.5f || d.Y > 0.5f))
        {
            first.currentTutorialPoints++;
            StickUpDownLessonDone(plane, first, ui, level);
            t.ShowFullStickHint();
        }
    }

    /// <summary>
    /// Brings back the drag-down hint that OnStickEvent hid, as the lesson is still at point 1.
    /// </summary>
    public static void OnRelease()
    {
        var third = TutorialManager.Instance?.thirdTutorialPart;
        if (third is not null && !third.IsTutorialCompleted() && third.currentTutorialPoints == 1)
            third.joyStickAnimDown?.SetActive(true);
    }

    /// <summary>
    /// Shared ending of the up-down lessons in the first and second parts. Both use the first
    /// part's hint objects, so that part is passed in either case.
    /// </summary>
    private static void StickUpDownLessonDone(SimpleAirPlaneController? plane, FirstTutorialPart first, UiManager? ui, string level)
    {
        EnablePlane(plane);
        first.joyStickAnimUpandDown?.SetActive(false);
        first.joystickDarkImg?.SetActive(false);
        ui?.instructionWithCaptain?.SetActive(false);
        AnalyticsManager.Instance?.ReportEvent("T_Level_" + level + "_DragUpPlane");
    }

    private static void EnablePlane(SimpleAirPlaneController? plane)
    {
        if (plane is not null)
            plane.Enabled = true;
    }
}
