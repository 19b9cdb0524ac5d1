/*
 * Builds the flight screen as two canvases, one for readouts and one for controls, and passes the
 * pieces that change in play to the UI, tutorial and input managers. BuildReadouts and
 * BuildControls are the entry points; the private builders each add one group and fill in the
 * manager fields that belong to it. Both canvases are returned inactive, so someone has to show
 * them. In the control canvas the order of the calls is also the drawing order, since later
 * siblings are painted over earlier ones.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Animation;
using Wingcrash.Engine.UI.Events;
using Wingcrash.Engine.UI.Indicators;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Tutorial;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>
/// The flight HUD: readouts, the stick, the throttle, brake, pause and cash buttons, the objective
/// banner and the tutorial hints. Hints, darkening images, stick, throttle and the instruction box
/// are siblings in one canvas because the tutorial reorders them.
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// One above the readouts, so the controls are drawn over them where the two canvases overlap.
    /// </summary>
    public const int HudOrder = 10;
    public const int ReadoutOrder = 9;

    /// <summary>The readout canvas (the hub's HUD object): speed and altitude plus the ring markers, seen through <paramref name="camera"/>.</summary>
    public static GameObject BuildReadouts(UiManager ui, Engine.Rendering.Cameras.Camera camera, GameContent content)
    {
        var root = Canvas("HudObject", ReadoutOrder);
        var speed = Panel("SpeedPanel", root.Transform, TopLeft, new Vector2(270f, -60f), new Vector2(260f, 76f), Palette.NavyGlass, 38f);
        Icon("SpeedIcon", speed.Transform, "speed", Left, new Vector2(44f, 0f), 44f, Palette.Gold);
        ui.speedText = Text("SpeedText", speed.Transform, "0 KN.", 40f, Center, new Vector2(26f, 0f), new Vector2(190f, 70f));
        var alt = Panel("AltitudePanel", root.Transform, TopLeft, new Vector2(270f, -150f), new Vector2(260f, 76f), Palette.NavyGlass, 38f);
        Icon("AltitudeIcon", alt.Transform, "altitude", Left, new Vector2(44f, 0f), 44f, Palette.Sky);
        ui.altitudeText = Text("AltitudeText", alt.Transform, "0 FT.", 40f, Center, new Vector2(26f, 0f), new Vector2(190f, 70f));
        BuildRingCounter(root.Transform, content);
        var markers = root.AddComponent<OffscreenIndicators>();
        markers.Icon = "arrow";
        markers.IconColor = Palette.Gold;
        // Ties the markers to the camera passed in; they are projected through that view whichever
        // other camera is active.
        markers.View = new CameraViewProjection(camera);
        root.AddComponent<Scenery.ChangeColorOfOffscreenIcon>().indicator = markers;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Fills fields on ui, tutorial and input as it goes, so those managers must exist before the
    /// call. GameSceneBuilder reads ui.planeTrottle right after it returns, which makes the
    /// throttle a required part of this canvas.
    /// </summary>
    public static GameObject BuildControls(UiManager ui, TutorialManager tutorial, InputManager input, GameContent content)
    {
        var root = Canvas("GameplayCanvas", HudOrder);
        root.AddComponent<gamePlayCanvasScript>();
        var t = root.Transform;

        ui.pauseBtn = RoundButton("PauseButton", t, "pause", TopLeft, new Vector2(110f, -110f), 130f, Palette.SkyDeep);
        // The manager is looked up at the moment of the click, not captured now, and a click does
        // nothing if there is no instance. The view and cash buttons work the same way.
        ui.pauseBtn.OnClick.AddListener(() => UiManager.Instance?.ShowPauseMenu());
        // Under the pause button: the camera view, also on C and the pad's top face button.
        var view = Button("ViewButton", t, "VIEW", TopLeft, new Vector2(110f, -258f), new Vector2(130f, 64f), Palette.NavyGlass, 30f);
        view.OnClick.AddListener(() => Flight.CameraViews.Instance?.Cycle());

        var cash = Panel("CashPanel", t, TopRight, new Vector2(-160f, -60f), new Vector2(290f, 90f), Palette.NavyGlass, 45f);
        Icon("Coin", cash.Transform, "coin", Left, new Vector2(50f, 0f), 60f, Palette.Gold);
        ui.cashText = Text("CashText", cash.Transform, "0", 46f, Center, new Vector2(30f, 0f), new Vector2(200f, 80f), Palette.Gold);
        ui.getCashBtn = RoundButton("GetCashButton", t, "plus", TopRight, new Vector2(-40f, -55f), 100f, Palette.Green);
        ui.getCashBtn.OnClick.AddListener(() => UiManager.Instance?.ShowWatchAdPopupForGameplay(true));

        BuildObjective(ui, t);

        var fire = RoundButton("FireButton", t, "rocket", BottomRight, new Vector2(-330f, 350f), 150f, Palette.Orange);
        fire.OnClick.AddListener(Scenery.MissileLauncher.FireFromPlayer);
        var ammoBadge = Circle("AmmoBadge", fire.Transform, TopRight, new Vector2(-14f, -14f), 62f, Palette.Navy);
        // The badge overlaps the corner of the fire button; without this it would take the taps
        // that land there.
        ammoBadge.RaycastTarget = false;
        var ammo = fire.GameObject.AddComponent<Game.Screens.AmmoReadout>();
        ammo.ammoText = FillText("AmmoText", ammoBadge.Transform, "0", 34f);
        ammo.fireButton = fire;
        ui.SootingBtn = fire.GameObject;
        // The ammo readout sits on this same object, so hiding the button hides the count with it.
        ui.SootingBtn.SetActive(false);

        var brake = Circle("BrakeButton", t, BottomRight, new Vector2(-330f, 120f), 190f, Palette.Red);
        brake.OutlineWidth = 6f;
        brake.OutlineColor = Palette.White.WithAlpha(0.7f);
        FillText("Text", brake.Transform, "BRAKE", 40f);
        // A pointer trigger rather than a click button, which lets the brake respond to press and
        // release separately. No handler is attached here; the UI manager holds the trigger for
        // that.
        ui.brakeTrigger = brake.GameObject.AddComponent<PointerTrigger>();

        // Made after the buttons but before the throttle and stick, so a shown darkener covers the
        // buttons while both of those controls stay bright on top. Moving these two lines changes
        // what the tutorial highlights.
        tutorial.firstTutorialPart.sliderDarkImg = Darkener("SliderDarkImg", t);
        tutorial.firstTutorialPart.joystickDarkImg = Darkener("JoystickDarkImg", t);

        BuildThrottle(ui, t);
        input.joystick = BuildStick(ui, t);
        // Has to follow BuildStick, because it writes into the joystick stored by the line before.
        input.joystick.mouse = AimPointBuilder.Build(t);
        BuildHints(tutorial, t, content.Tutorial.Hints);
        BuildInstruction(ui, t);
        BuildAchievement(tutorial, t, content);
        // Outside the canvas, which pausing hides: Esc has to reach it to resume.
        new GameObject("FlightKeys").AddComponent<FlightKeys>();
        root.SetActive(false);
        return root;
    }

    /// <summary>"2/5" under the altitude, a white flash and a toast when a ring is passed.</summary>
    private static void BuildRingCounter(Transform parent, GameContent content)
    {
        // Third row of the readouts: the rows sit at -60, -150 and -240, a step of 90, and each is
        // 76 high, which leaves a gap of 14. A new row would go at -330.
        var panel = Panel("RingPanel", parent, TopLeft, new Vector2(270f, -240f), new Vector2(260f, 76f), Palette.NavyGlass, 38f);
        Icon("RingIcon", panel.Transform, "ring", Left, new Vector2(44f, 0f), 44f, Palette.Gold);
        var counter = panel.GameObject.AddComponent<Game.Screens.RingCounter>();
        counter.countText = Text("RingText", panel.Transform, "0/0", 40f, Center, new Vector2(26f, 0f), new Vector2(190f, 70f), Palette.Gold);
        // Starts fully clear, ignores the pointer and is inactive, so an idle flash neither tints
        // the screen nor blocks a control.
        var flash = Dimmer("RingFlash", parent, Palette.White.WithAlpha(0f));
        flash.RaycastTarget = false;
        flash.GameObject.SetActive(false);
        counter.flash = flash;
        var toast = Panel("RingToast", parent, Top, new Vector2(0f, -250f), new Vector2(820f, 110f), Palette.Gold, 55f);
        toast.RaycastTarget = false;
        counter.toastText = Text("ToastText", toast.Transform, "", 46f, Center, Vector2.Zero, new Vector2(780f, 100f), Palette.Ink);
        counter.toastText.Bold = true;
        // The toast pops in, holds, fades and hides itself through the count-text handler.
        var pop = toast.GameObject.AddComponent<UiAnimator>();
        // The toast object is still active here, so a live animator could start its intro before
        // the kinds below are set. It stays disabled after this method; since the intro plays on
        // enable, turning the animator on is what starts the toast.
        pop.Enabled = false;
        pop.PlayIntroOnEnable = true;
        pop.Intro.Kind = UiAnimationKind.ScalePop;
        pop.Outro.Kind = UiAnimationKind.Fade;
        pop.Outro.Duration = 0.3f;
        var handler = toast.GameObject.AddComponent<Scenery.CheckPointTextAnimationHandler>();
        handler.animator = pop;
        handler.checkPointUpdateText = counter.toastText;
        // The two listeners form a chain: the end of the intro starts the outro, and the end of
        // the outro calls the handler. Break either link and the toast stays on screen.
        pop.OnIntroComplete.AddListener(() => pop.PlayOutro(0.9f));
        pop.OnOutroComplete.AddListener(handler.OnAnimComplete);
        toast.GameObject.SetActive(false);
        counter.toast = toast.GameObject;
        counter.ringToast = content.Game.RingToast;
        counter.allRingsToast = content.Game.AllRingsToast;
    }

    /// <summary>
    /// The first level and the later ones have separate labels, but both lie at the same spot with
    /// the same size. Both start empty, and only one should hold text at a time or the lines will
    /// overprint.
    /// </summary>
    private static void BuildObjective(UiManager ui, Transform parent)
    {
        var panel = Panel("ObjectivePanel", parent, Top, new Vector2(0f, -100f), new Vector2(860f, 110f), Palette.NavyGlass, 55f);
        Icon("Target", panel.Transform, "target", Left, new Vector2(70f, 0f), 64f, Palette.Gold);
        ui.firstLevelobjective = Text("FirstLevelObjective", panel.Transform, "", 36f, Center, new Vector2(40f, 0f), new Vector2(720f, 100f));
        ui.otherLevelObjectives = Text("OtherLevelObjectives", panel.Transform, "", 36f, Center, new Vector2(40f, 0f), new Vector2(720f, 100f));
        var animator = panel.GameObject.AddComponent<UiAnimator>();
        animator.Intro.Kind = UiAnimationKind.SlideFromTop;
        animator.Outro.Kind = UiAnimationKind.Fade;
        // The panel is hidden below, so the slide from the top plays again each time it is shown.
        animator.PlayIntroOnEnable = true;
        ui.gpObjective = panel.GameObject;
        ui.gpObjective.SetActive(false);
    }

    /// <summary>
    /// Makes a hidden full-screen shade that lets the pointer through, so controls under it still
    /// respond while they are dimmed. The game object is returned because the tutorial keeps
    /// objects, not images.
    /// </summary>
    private static GameObject Darkener(string name, Transform parent)
    {
        var dark = Dimmer(name, parent, Palette.Shade);
        dark.RaycastTarget = false;
        dark.GameObject.SetActive(false);
        return dark.GameObject;
    }

    /// <summary>
    /// Builds the slider out of plain panels: the track takes the drag, the fill shows the value
    /// and the handle marks it. The parent group is stored apart from the slider, so caption and
    /// track can be shown or moved as one.
    /// </summary>
    private static void BuildThrottle(UiManager ui, Transform parent)
    {
        var group = Panel("ThrottleGroup", parent, BottomRight, new Vector2(-90f, 120f), new Vector2(170f, 560f), Palette.NavyGlass, 48f);
        ui.planeThrotleParent = group.GameObject;
        Text("Caption", group.Transform, "THRUST", 28f, Top, new Vector2(0f, -36f), new Vector2(160f, 40f), Palette.Muted);
        var track = Panel("Throttle", group.Transform, Center, new Vector2(0f, -24f), new Vector2(64f, 430f), Palette.Navy, 32f, false);
        // An inset of 6 on each side of the 64-wide track leaves a fill 52 wide, and the corner
        // radius of 26 is half of that, which rounds its ends. Change the track width or the inset
        // and the radius must change too.
        var fill = Fill("FillArea", track.Transform, 6f);
        var fillImage = Fill("Fill", fill.Transform).AddComponent<Image>();
        fillImage.Color = Palette.Orange;
        fillImage.CornerRadius = 26f;
        fillImage.RaycastTarget = false;
        var handle = Panel("Handle", track.Transform, Bottom, Vector2.Zero, new Vector2(130f, 64f), Palette.White, 32f);
        // Lets a press on the handle reach the track behind it, where the slider component lives.
        handle.RaycastTarget = false;
        Icon("Grip", handle.Transform, "grip", Center, Vector2.Zero, 40f, Palette.Ink);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.MinValue = 0f;
        // The slider's value runs from 0 to 150, not 0 to 1. That is the same 150 as MaxSpeed in
        // the stats from PlaneData.Plane.
        slider.MaxValue = 150f;
        slider.FillRect = fillImage.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = track;
        // Must sit on the slider's own object, because GameSceneBuilder fetches it from
        // ui.planeTrottle with GetComponent.
        track.GameObject.AddComponent<OnValueUpdate>();
        ui.planeTrottle = slider;
    }

    /// <summary>
    /// The large faint circle is both the touch area and the home of the joystick component. The
    /// handle is its child and ignores the pointer, so a touch that starts on the handle still
    /// reaches the circle.
    /// </summary>
    private static Joystick BuildStick(UiManager ui, Transform parent)
    {
        var background = Circle("Joystick", parent, BottomLeft, new Vector2(290f, 290f), 400f, Palette.White.WithAlpha(0.16f), false);
        background.OutlineWidth = 6f;
        background.OutlineColor = Palette.White.WithAlpha(0.55f);
        Icon("Cross", background.Transform, "cross", Center, Vector2.Zero, 380f, Palette.White.WithAlpha(0.25f));
        var handle = Circle("Handle", background.Transform, Center, Vector2.Zero, 170f, Palette.White.WithAlpha(0.92f));
        handle.RaycastTarget = false;
        var stick = background.GameObject.AddComponent<FixedJoystick>();
        stick.background = background.RectTransform;
        stick.handle = handle.RectTransform;
        stick.handleRange = 0.8f;
        stick.deadZone = 0.08f;
        ui.joyStick = background.GameObject;
        return stick;
    }

    /// <summary>
    /// Creates the tutorial's pointers and captions, all hidden, and files each in the field the
    /// tutorial shows it from. Some hands share a place and a path, such as SliderUpHand and
    /// ThrottleHintHand, but they are separate objects, so showing or hiding one leaves the other
    /// alone.
    /// </summary>
    private static void BuildHints(TutorialManager tutorial, Transform parent, TutorialHints texts)
    {
        var first = tutorial.firstTutorialPart;
        first.sliderUpAnim = Hand("SliderUpHand", parent, BottomRight, new Vector2(-260f, 180f), new Vector2(0f, 380f));
        first.tutorialLeftRightAnim = Hand("StickLeftRightHand", parent, BottomLeft, new Vector2(160f, 260f), new Vector2(260f, 0f));
        tutorial.thirdTutorialPart.joyStickAnimDown = Hand("StickDownHand", parent, BottomLeft, new Vector2(290f, 420f), new Vector2(0f, -240f));
        first.joyStickAnimUpandDown = Hand("StickUpDownHand", parent, BottomLeft, new Vector2(290f, 160f), new Vector2(0f, 260f));
        tutorial.SliderUpAnim = Hand("ThrottleHintHand", parent, BottomRight, new Vector2(-260f, 180f), new Vector2(0f, 380f));
        // The upward path in reverse: that hand starts at 180 and travels 380 to reach 560, and
        // this one starts at 560 and goes back to 180. Move one and the other should follow.
        tutorial.SliderDownAnim = Hand("ThrottleDownHand", parent, BottomRight, new Vector2(-260f, 560f), new Vector2(0f, -380f));
        tutorial.SliderDownText = Hint("SliderDownText", parent, texts.SliderDownText, BottomRight, new Vector2(-420f, 700f));
        tutorial.joyStickText = Hint("JoystickText", parent, texts.JoyStickText, BottomLeft, new Vector2(330f, 560f));
        tutorial.joyStickAnimUp = Hand("StickUpHand", parent, BottomLeft, new Vector2(290f, 160f), new Vector2(0f, 260f));
        tutorial.joyStickAnimUpText = Hint("StickUpText", parent, texts.JoyStickAnimUpText, BottomLeft, new Vector2(330f, 560f));
        tutorial.achiveAltitdeText = Hint("AltitudeGoalText", parent, texts.AchiveAltitdeText, TopLeft, new Vector2(360f, -250f));
        // Uses the hand's gliding motion with an arrow icon and a short travel of 40, so it bobs
        // beside the altitude instead of sweeping.
        tutorial.altitudeArrow = Hand("AltitudeArrow", parent, TopLeft, new Vector2(600f, -160f), new Vector2(0f, 40f), "arrowUp");
        tutorial.collectPointsText = Hint("CollectRingsText", parent, texts.CollectPointsText, Top, new Vector2(0f, -420f));
        tutorial.brakeHandAnim = Hand("BrakeHand", parent, BottomRight, new Vector2(-420f, 330f), new Vector2(0f, -60f));
        tutorial.brakeText = Hint("BrakeText", parent, texts.BrakeText, BottomRight, new Vector2(-420f, 440f));
    }

    /// <summary>A pointing hand that glides along <paramref name="travel"/> and back, forever, while shown.</summary>
    private static GameObject Hand(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 travel, string icon = "hand")
    {
        var hand = Icon(name, parent, icon, anchor, position, 130f);
        hand.GameObject.AddComponent<HintMotion>().travel = travel;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    private static GameObject Hint(string name, Transform parent, string text, Vector2 anchor, Vector2 position)
    {
        var bubble = Panel(name, parent, anchor, position, new Vector2(560f, 90f), Palette.Cream, 45f);
        var hint = bubble.GameObject.AddComponent<HintText>();
        // The wording goes both into the template and into the label, so the bubble already reads
        // properly before HintText changes anything.
        hint.template = text;
        hint.label = FillText("Text", bubble.Transform, text, 36f, Palette.Ink);
        bubble.RaycastTarget = false;
        bubble.GameObject.SetActive(false);
        return bubble.GameObject;
    }

    /// <summary>
    /// The bubble sits against the right of the box and the captain against the left: 790 + 190 =
    /// 980, exactly the width of the box. Widening either one makes them overlap unless the box
    /// grows as well.
    /// </summary>
    private static void BuildInstruction(UiManager ui, Transform parent)
    {
        // High up between the readouts and the throttle: a hint must never cover the stick or the slider it talks about.
        var box = Node("InstructionWithCaptain", parent, Top, new Vector2(150f, -290f), new Vector2(980f, 200f));
        var bubble = Panel("Bubble", box.Transform, Right, new Vector2(0f, 0f), new Vector2(790f, 180f), Palette.Cream, 40f);
        bubble.RaycastTarget = false;
        ui.instructionText = Text("InstructionText", bubble.Transform, "", 34f, Center, new Vector2(10f, 0f), new Vector2(740f, 170f), Palette.Ink, TextAnchor.MiddleLeft);
        ui.instructionText.Shadow = false;
        var captain = Circle("Captain", box.Transform, Left, new Vector2(0f, 0f), 190f, Palette.Sky);
        captain.RaycastTarget = false;
        Icon("CaptainFace", captain.Transform, "captain", Center, Vector2.Zero, 165f);
        ui.instructionWithCaptain = box;
        box.SetActive(false);
    }

    /// <summary>
    /// Two fields with similar names are set here: achiveText is the label on screen, while
    /// acheivementText is the wording from the content. The label starts empty, so the wording has
    /// to be copied into it before the pop-up is shown.
    /// </summary>
    private static void BuildAchievement(TutorialManager tutorial, Transform parent, GameContent content)
    {
        var pop = Panel("Achievement", parent, Top, new Vector2(0f, -430f), new Vector2(760f, 110f), Palette.Green, 55f);
        pop.RaycastTarget = false;
        Icon("Star", pop.Transform, "star", Left, new Vector2(60f, 0f), 70f, Palette.Gold);
        tutorial.achiveText = Text("AchievementText", pop.Transform, "", 40f, Center, new Vector2(40f, 0f), new Vector2(620f, 100f));
        // Sits on the same object the tutorial activates, so the 2.5 seconds belong to the whole
        // pop-up, star and text included.
        pop.GameObject.AddComponent<AutoHide>().seconds = 2.5f;
        tutorial.achivementObject = pop.GameObject;
        tutorial.acheivementText = content.Tutorial.AcheivementText;
        pop.GameObject.SetActive(false);
    }
}
