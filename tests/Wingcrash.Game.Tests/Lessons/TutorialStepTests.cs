/*
 * Checks the tutorial's step counters, hints, flight model switch and reported events on the real
 * lesson scenes. One theory takes a row from Table, lays its starting state over a fresh lesson,
 * runs its single action and compares the outcome. The other takes a step that waits for the
 * player from Waits and answers it with keyboard, mouse or gamepad through the host. Both start
 * with Learner and then Set, and end by comparing the counters from Read, which live on the shared
 * TutorialManager instance.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Lessons;

/// <summary>The in-flight rows of the lesson steps, each run on the real scene of its lesson.</summary>
public sealed class TutorialStepTests
{
    /// <summary>Step counters of the three lessons and of the first lesson's own hint track.</summary>
    public sealed record Steps(int First, int Second, int Third, int Manager);

    /// <summary>
    /// One row: on <paramref name="Level"/> with the lessons before it passed, the counters at
    /// <paramref name="Before"/>, <paramref name="Act"/> happens; then the counters read
    /// <paramref name="After"/>, the hints in <paramref name="Shown"/> are up and those in
    /// <paramref name="Hidden"/> down, the flight model is on or off, and <paramref name="Reported"/> was sent.
    /// </summary>
    internal sealed record Row(int Level, Steps Before, Action<LevelRun> Act, Steps After, string[] Shown, string[] Hidden, bool? Flying, string? Reported);

    /// <summary>
    /// Sets the slider's value directly, with no pointer or key involved, so the exact limits can
    /// be tested.
    /// </summary>
    private static void Throttle(float value) => UiManager.Instance!.planeTrottle!.Value = value;

    /// <summary>
    /// Deflection runs from -1 to 1 with y upward, so (0, 0.6) is a little over half stick up.
    /// </summary>
    private static void Stick(float x, float y) =>
        UiManager.Instance!.joyStick!.GetComponent<Joystick>()!.Move(new Vector2(x, y));

    /// <summary>Flies through the rings in order up to and including the one named <paramref name="name"/>.</summary>
    private static void Ring(LevelRun run, string name)
    {
        // The rings are flown in child order, since the named one may come after others that have
        // to be passed first.
        var rings = LevelRun.Controller.wayPoints!;
        for (var i = 0; i < rings.ChildCount; i++)
        {
            // Asked before the pass: a ring's trigger is gone once it has been flown.
            var named = Named(rings.GetChild(i), name);
            // A hint can switch the flight model off, so it is turned on again before each pass.
            ReferenceManager.Instance!.airPlaneScript!.Enabled = true;
            run.PassCheckpoint(i);
            if (named)
                return;
        }
        // A name that no ring carries stops the test here, rather than letting it go on as if the
        // ring had been flown.
        throw new InvalidOperationException($"no ring {name}");
    }

    /// <summary>
    /// Searches the ring and everything below it, depth first, because the name may sit on a nested
    /// object and not on the ring itself.
    /// </summary>
    private static bool Named(Transform t, string name)
    {
        if (t.Name == name)
            return true;
        for (var i = 0; i < t.ChildCount; i++)
            if (Named(t.GetChild(i), name))
                return true;
        return false;
    }

    /// <summary>
    /// Raises the plane by climb units from where it is and sets its speed, then calls UiUpdations
    /// by hand so that the new values are taken up without running a frame, in which the flight
    /// model could change them.
    /// </summary>
    private static void Hud(float speed, float climb)
    {
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        plane.Transform.Position += new Vector3(0f, climb, 0f);
        plane.currentSpeed = speed;
        plane.UiUpdations();
    }

    /// <summary>
    /// Counters are written in the order first, second, third lesson, manager: throttle past 70
    /// takes the first from 4 to 5 and leaves the manager at 3. The limits are strict and tested
    /// from both sides, 70 and 71, 50 and 51, 20 and 19. A null Flying leaves the flight model
    /// unchecked, and a null Reported means that no throttle or drag event may be sent.
    /// </summary>
    private static readonly Dictionary<string, Row> Table = new()
    {
        ["lesson 1: the flight starts, the throttle hint comes up"] = new(1, new(3, 0, 0, 3), _ => TutorialManager.Instance!.StartTutorialInGP(),
            new(4, 0, 0, 3), ["throttleHand", "throttleDark", "instruction"], [], null, null),
        ["lesson 1: throttle at exactly 70 is not enough"] = new(1, new(4, 0, 0, 3), _ => Throttle(70f),
            new(4, 0, 0, 3), ["throttleHand", "instruction"], [], null, null),
        ["lesson 1: throttle past 70 clears the hint and locks the throttle"] = new(1, new(4, 0, 0, 3), _ => Throttle(71f),
            new(5, 0, 0, 3), [], ["throttleHand", "throttleDark", "instruction"], true, "T_Level1ThrottleUp"),
        ["lesson 1: the arch ring brings the stick hint and holds the plane"] = new(1, new(5, 0, 0, 3), run => Ring(run, "NotUpdate"),
            new(6, 0, 0, 3), ["stickUpDownHand", "stickDark", "instruction"], [], false, null),
        ["lesson 1: a mostly sideways stick is not an up-down answer"] = new(1, new(6, 0, 0, 3), _ => Stick(0.5f, 0.2f),
            new(6, 0, 0, 3), ["stickUpDownHand", "instruction"], [], false, null),
        ["lesson 1: stick up answers and starts the full-stick hint"] = new(1, new(6, 0, 0, 3), _ => Stick(0f, 0.6f),
            new(7, 0, 0, 5), ["fullStickText", "stickUpHand"], ["stickUpDownHand", "stickDark", "instruction"], true, "T_Level_1_DragUpPlane"),
        ["lesson 1: the stick at its rim counts as all the way"] = new(1, new(7, 0, 0, 5), _ => Stick(0f, 1f),
            new(7, 0, 0, 6), ["altitudeText", "altitudeArrow"], ["fullStickText"], null, null),
        ["lesson 1: 200 ft brings the rings hint"] = new(1, new(7, 0, 0, 6), _ => Hud(90f, 70f),
            new(7, 0, 0, 7), ["ringsText", "achievement"], ["altitudeText", "altitudeArrow", "stickUpHand"], null, null),
        ["lesson 2: the flight starts, the throttle hint comes up"] = new(2, new(0, 0, 0, 3), _ => TutorialManager.Instance!.StartTutorialInGP(),
            new(0, 1, 0, 3), ["throttleHand", "instruction"], [], null, null),
        ["lesson 2: throttle at exactly 50 is not enough"] = new(2, new(0, 1, 0, 3), _ => Throttle(50f),
            new(0, 1, 0, 3), ["throttleHand"], [], null, null),
        ["lesson 2: throttle past 50 clears the hint"] = new(2, new(0, 1, 0, 3), _ => Throttle(51f),
            new(0, 2, 0, 3), [], ["throttleHand", "throttleDark", "instruction"], true, "T_Level2ThrottleUp"),
        ["lesson 2: speed past 70 brings the stick hint and holds the plane"] = new(2, new(0, 2, 0, 3), _ => Hud(75f, 0f),
            new(0, 3, 0, 3), ["stickUpDownHand", "stickDark", "instruction"], [], false, null),
        ["lesson 2: stick down answers the up-down hint too"] = new(2, new(0, 3, 0, 3), _ => Stick(0f, -0.6f),
            new(0, 4, 0, 3), [], ["stickUpDownHand", "stickDark", "instruction"], true, "T_Level_2_DragUpPlane"),
        ["lesson 2: the marker ring brings the turn hint and holds the plane"] = new(2, new(0, 4, 0, 3), run => Ring(run, "TutorialPoint"),
            new(0, 5, 0, 3), ["leftRightHand", "stickDark", "instruction"], [], false, null),
        ["lesson 2: stick sideways answers the turn hint"] = new(2, new(0, 5, 0, 3), _ => Stick(-0.6f, 0f),
            new(0, 6, 0, 3), [], ["leftRightHand", "stickDark", "instruction"], true, null),
        ["lesson 3: stick down hands the plane over"] = new(3, new(0, 0, 1, 3), _ => Stick(0f, -0.6f),
            new(0, 0, 1, 3), [], ["stickDownHand", "throttleDark", "instruction"], true, "T_Level_3_DragDownPlane"),
        ["lesson 3: the first ring of the path"] = new(3, new(0, 0, 1, 3), run => Ring(run, "FirsCkPt"),
            new(0, 0, 2, 3), [], ["stickDownHand", "instruction"], null, null),
        ["lesson 3: the last ring brings the throttle-down hint and holds the plane"] = new(3, new(0, 0, 2, 3), run => Ring(run, "lastcheckpoint"),
            new(0, 0, 3, 3), ["throttleDownHand", "throttleDark", "instruction"], [], false, null),
        ["lesson 3: throttle at exactly 20 is not enough"] = new(3, new(0, 0, 3, 3), _ => Throttle(20f),
            new(0, 0, 3, 3), ["throttleDownHand"], [], null, null),
        ["lesson 3: throttle below 20 is the landing hint"] = new(3, new(0, 0, 3, 3), _ => Throttle(19f),
            new(0, 0, 4, 3), ["stickDownHand"], ["throttleDownHand", "throttleDark", "instruction"], true, "T_Level3ThrottleUp"),
    };

    /// <summary>
    /// Only the names go to xunit, which can show each as a case of its own; a Row holds a
    /// delegate, so the test looks it up in Table.
    /// </summary>
    public static TheoryData<string> Rows => [.. Table.Keys];

    /// <summary>
    /// The throttle and up-down stick hints of lesson 2 are the objects of the first part, so one
    /// name serves both lessons. An unknown name throws, so a typing error in a row cannot pass for
    /// a hidden hint.
    /// </summary>
    private static GameObject? Hint(string name)
    {
        var t = TutorialManager.Instance!;
        return name switch
        {
            "throttleHand" => t.firstTutorialPart.sliderUpAnim,
            "throttleDark" => t.firstTutorialPart.sliderDarkImg,
            "stickUpDownHand" => t.firstTutorialPart.joyStickAnimUpandDown,
            "stickDark" => t.firstTutorialPart.joystickDarkImg,
            "leftRightHand" => t.firstTutorialPart.tutorialLeftRightAnim,
            "stickDownHand" => t.thirdTutorialPart.joyStickAnimDown,
            "throttleDownHand" => t.SliderDownAnim,
            "fullStickText" => t.joyStickText,
            "stickUpHand" => t.joyStickAnimUp,
            "altitudeText" => t.achiveAltitdeText,
            "altitudeArrow" => t.altitudeArrow,
            "ringsText" => t.collectPointsText,
            "achievement" => t.achivementObject,
            "instruction" => UiManager.Instance!.instructionWithCaptain,
            _ => throw new ArgumentException(name),
        };
    }

    /// <summary>A learner on <paramref name="level"/>: the lessons before it passed, the rest not; the whole tutorial not done on lesson 1.</summary>
    internal static LevelRun Learner(int level) => LevelRun.Start(level, newest: level, reseed: s =>
    {
        // For level 2 this stores the whole tutorial and the first part as done, and the second
        // and third parts as not done.
        s.SetInt(K.IsTutorialCompleted, level == 1 ? StoreCodes.Tutorial.NotDone : StoreCodes.Tutorial.Done);
        s.SetInt(K.IsTutorialFirstPartComp, level > 1 ? StoreCodes.Tutorial.Done : StoreCodes.Tutorial.NotDone);
        s.SetInt(K.IsTutorialSecPartComp, level > 2 ? StoreCodes.Tutorial.Done : StoreCodes.Tutorial.NotDone);
        s.SetInt(K.IsTutorialThirdPartComp, StoreCodes.Tutorial.NotDone);
    });

    /// <summary>
    /// Writes the counters only. No step runs, so hints, throttle lock and flight model stay as the
    /// level start left them, and the caller must arrange those it depends on.
    /// </summary>
    private static void Set(Steps steps)
    {
        var t = TutorialManager.Instance!;
        t.firstTutorialPart.currentTutorialPoints = steps.First;
        t.secTutorialPart.currentTutorialPoints = steps.Second;
        t.thirdTutorialPart.currentTutorialPoints = steps.Third;
        t.currentTutorialPoints = steps.Manager;
    }

    /// <summary>
    /// Takes the counters in the same order as Set. Steps is a record, so two readings compare by
    /// value.
    /// </summary>
    private static Steps Read()
    {
        var t = TutorialManager.Instance!;
        return new(t.firstTutorialPart.currentTutorialPoints, t.secTutorialPart.currentTutorialPoints, t.thirdTutorialPart.currentTutorialPoints, t.currentTutorialPoints);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_step_moves_on_its_event_and_shows_what_it_should(string name)
    {
        var row = Table[name];
        using var run = Learner(row.Level);
        // Whatever the level start did of its own, the row's state is laid over it: the hints the row
        // hides are up and the flight model stands the other way.
        Set(row.Before);
        // Hints that should end hidden are put up first, so the action itself has to take them
        // down.
        foreach (var hint in row.Hidden)
            Hint(hint)!.SetActive(true);
        // A row that moves nothing must leave its hints up; a row that moves on brings its hints up itself.
        var moves = !row.Before.Equals(row.After);
        foreach (var hint in row.Shown)
            Hint(hint)!.SetActive(!moves);
        // A row that ends with the plane held starts with it flying, so the action must make the
        // switch. A row that moves nothing starts in the expected state and must leave it alone.
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        if (row.Flying is { } flying)
            plane.Enabled = moves ? !flying : flying;
        UiManager.Instance!.planeTrottle!.Interactable = true;
        // Events sent during the level start are counted here and skipped later, so only those of
        // the action are judged.
        var sent = run.Events.Count;

        // No frame is run after the action, so a throttle, stick or HUD row must have its effect
        // within the call.
        row.Act(run);

        Assert.Equal(row.After, Read());
        Assert.All(row.Shown, h => Assert.True(Hint(h)!.ActiveSelf, $"{h} should be shown"));
        Assert.All(row.Hidden, h => Assert.False(Hint(h)!.ActiveSelf, $"{h} should be hidden"));
        if (row.Flying is { } expected)
            Assert.Equal(expected, plane.Enabled);
        // With nothing expected, only events with Throttle or Drag in their name are ruled out;
        // others may be sent.
        if (row.Reported is { } reported)
            Assert.Contains(reported, run.Events.Skip(sent));
        else
            Assert.DoesNotContain(run.Events.Skip(sent), e => e.Contains("Throttle", StringComparison.Ordinal) || e.Contains("Drag", StringComparison.Ordinal));
    }

    /// <summary>How a player answers: a held key, a mouse drag from the control's centre, or the gamepad.</summary>
    public enum Hand { Keyboard, Mouse, Gamepad }

    /// <summary>Every step that holds the lesson until the player answers, with the answer it asks for (stick x, y or a throttle end).</summary>
    private static readonly (string Name, int Level, Steps Before, Vector2 Stick, float Throttle, Steps After)[] Waits =
    [
        ("lesson 1 throttle up", 1, new(4, 0, 0, 3), default, 1f, new(5, 0, 0, 3)),
        // Held on to the rim, the answer also pushes the stick all the way, the next hint's ask.
        ("lesson 1 stick up", 1, new(6, 0, 0, 3), new(0f, 1f), 0f, new(7, 0, 0, 6)),
        ("lesson 1 stick all the way", 1, new(7, 0, 0, 5), new(0f, 1f), 0f, new(7, 0, 0, 6)),
        ("lesson 2 throttle up", 2, new(0, 1, 0, 3), default, 1f, new(0, 2, 0, 3)),
        ("lesson 2 stick up", 2, new(0, 3, 0, 3), new(0f, 1f), 0f, new(0, 4, 0, 3)),
        ("lesson 2 turn", 2, new(0, 5, 0, 3), new(1f, 0f), 0f, new(0, 6, 0, 3)),
        ("lesson 3 throttle down", 3, new(0, 0, 3, 3), default, -1f, new(0, 0, 4, 3)),
    ];

    /// <summary>
    /// Pairs each of the seven waiting steps with each of the three hands, 21 cases in all.
    /// </summary>
    public static TheoryData<string, Hand> WaitsByHand
    {
        get
        {
            var data = new TheoryData<string, Hand>();
            foreach (var w in Waits)
                foreach (var hand in Enum.GetValues<Hand>())
                    data.Add(w.Name, hand);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(WaitsByHand))]
    public void Every_waiting_step_is_answered_by_the_keyboard_alone_the_mouse_alone_and_the_gamepad(string name, Hand hand)
    {
        // Single also guards the list: a missing or repeated name throws.
        var wait = Waits.Single(w => w.Name == name);
        using var run = Learner(wait.Level);
        Set(wait.Before);
        var ui = UiManager.Instance!;
        // Setting the counters does not unlock the slider, and the throttle answers have to be
        // able to move it.
        ui.planeTrottle!.Interactable = true;
        // The throttle-down step is answered below 20, so the slider starts well above that and
        // has a real way to go.
        if (wait.Throttle < 0f)
            ui.planeTrottle.Value = 70f;
        var host = run.Game.Host;
        var height = run.Game.World.Device.ScreenHeight;
        // A throttle of 0 marks a stick step, so an entry in Waits must fill in one of the two and
        // leave the other at its default.
        var control = (wait.Throttle != 0f ? ui.planeTrottle.GameObject : ui.joyStick!).GetComponent<Engine.UI.RectTransform>()!;
        var centre = control.WindowCenter(height);
        // Window y grows downwards: up on screen is a smaller y.
        var direction = wait.Throttle != 0f ? new Vector2(0f, -wait.Throttle) : new Vector2(wait.Stick.X, -wait.Stick.Y);
        switch (hand)
        {
            case Hand.Keyboard:
                // The sign picks the key: R for throttle up, F for down, Right for a turn and Up
                // for the rest. A step asking for left or down stick would need a further case
                // here.
                var key = wait.Throttle > 0f ? Engine.Input.Key.R : wait.Throttle < 0f ? Engine.Input.Key.F
                    : wait.Stick.X > 0f ? Engine.Input.Key.Right : Engine.Input.Key.Up;
                host.KeyPress(key);
                // The key stays down for a second and a half, and the step must be answered from
                // that one hold.
                run.Game.Seconds(1.5f);
                host.KeyRelease(key);
                break;
            case Hand.Mouse:
                // Pressed on the control, then dragged out past its edge over a second, as a hand does.
                var reach = control.ScreenRect.Size.Y * 0.8f;
                // A throttle-up drag is pressed 0.36 of the control's height below its centre (0.8
                // x 0.45), still inside the edge at 0.5, so it starts low on the track.
                host.PointerPress(wait.Throttle > 0f ? centre + new Vector2(0f, reach * 0.45f) : centre);
                host.Frame();
                for (var i = 1; i <= 30; i++)
                {
                    // The pointer ends 0.8 of the height from the centre. It crosses the edge at
                    // half the height on step 19 of 30, so the control must go on following a drag
                    // that has left it.
                    host.PointerMove(centre + (direction * reach * i / 30f));
                    host.Frame();
                }
                host.PointerRelease();
                host.Frame();
                break;
            case Hand.Gamepad:
                // The pad is marked as connected before its axes are set, as a player's would be.
                run.Game.World.Input.GamepadConnected = true;
                // Each throttle direction has a trigger of its own, and both are pulled to +1; the
                // sign only chooses which.
                if (wait.Throttle != 0f)
                    run.Game.World.Input.SetAxis(wait.Throttle > 0f ? Engine.Input.GamepadAxis.RightTrigger : Engine.Input.GamepadAxis.LeftTrigger, 1f);
                else
                {
                    run.Game.World.Input.SetAxis(Engine.Input.GamepadAxis.LeftX, wait.Stick.X);
                    // The pad's y axis is negative upward, the opposite of the on-screen stick, so
                    // stick up (0, 1) is sent as -1.
                    run.Game.World.Input.SetAxis(Engine.Input.GamepadAxis.LeftY, -wait.Stick.Y);
                }
                run.Game.Seconds(1.5f);
                break;
        }

        // Only the counters are compared, all four of them, so an answer that also moved another
        // lesson's counter would fail.
        Assert.Equal(wait.After, Read());
    }
}
