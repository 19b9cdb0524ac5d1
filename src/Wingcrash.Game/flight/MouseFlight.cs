using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Core;
using Wingcrash.Game.Settings;
using EngineInput = Wingcrash.Engine.Input.Input;

namespace Wingcrash.Game.Flight;

/// <summary>
/// Mouse flight, when the player turns it on: the mouse moves an aim point round the middle of the screen and the
/// stick follows it (the middle is the stick centred, the ring's edge full deflection); the wheel sets the throttle.
/// While it steers, the cursor is captured so it never runs into the window's edge. It lives on the HUD canvas,
/// which pausing hides; the aim point then goes back to the middle and the cursor is let go, as it is while a
/// briefing or pop-up over the flight wants to be clicked.
/// </summary>
public sealed class MouseFlight : Behaviour
{
    /// <summary>Share of the throttle's range one wheel notch moves.</summary>
    public const float ThrottlePerNotch = 0.05f;

    /// <summary>How far from the middle, in canvas units, the aim point stands at full deflection.</summary>
    public float reach = 300f;

    public RectTransform? aim;
    public GameObject? ring;
    private Canvas? canvas;
    // Capturing the cursor warps it to the window's middle: the movement of the frames that follow is that jump, not a steer.
    private const int SettleFrames = 2;
    private Vector2 stick;
    private bool steering;
    private int settle;

    /// <summary>Where the mouse holds the stick: zero when mouse flight is off or not steering.</summary>
    public Vector2 Stick => steering ? stick : Vector2.Zero;

    protected override void Start() => canvas = GetComponentInParent<Canvas>();

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        var ui = UiManager.Instance;
        var plane = ReferenceManager.Instance?.airPlaneScript;
        var on = PcSettings.Current.IsOn(PcSettings.MouseFlight) && ui is not null && plane.IsAlive() && !plane.isPlaneCrashed
            && GameManager.Instance is { isGamePaused: false } && Ads.AdManager.Instance is not { IsAdOnScreen: true }
            && !Screens.MenuKeys.AnyOpen(GameObject.World);
        if (!on)
        {
            Stop();
            return;
        }

        if (!steering)
            settle = SettleFrames;
        steering = true;
        GameObject.World.Application.CursorCaptured = true;
        ring?.SetActive(true);
        // While the free-look control is held the mouse turns the view instead; the aim point stays put.
        if (settle > 0)
            settle--;
        else if (!ActionMap.Current.Held(GameAction.FreeLook))
            Steer(EngineInput.PointerDelta, PcSettings.Current[PcSettings.Sensitivity]);
        Throttle(ui!, EngineInput.ScrollDelta);
    }

    /// <summary>Moves the aim point by a mouse movement in window pixels (y down); the sensitivity speeds it up.</summary>
    private void Steer(Vector2 delta, float sensitivity)
    {
        var pixelsForFull = reach * (canvas?.ScaleFactor ?? 1f) / sensitivity;
        stick += new Vector2(delta.X, -delta.Y) / pixelsForFull;
        var length = stick.Length();
        if (length > 1f)
            stick /= length;
        aim?.AnchoredPosition = stick * reach;
    }

    private static void Throttle(UiManager ui, float notches)
    {
        if (notches == 0f || ui.planeTrottle is not { } slider || !slider.IsInteractable())
            return;
        slider.Value += notches * ThrottlePerNotch * (slider.MaxValue - slider.MinValue);
    }

    private void Stop()
    {
        if (!steering && !(ring?.ActiveSelf ?? false))
            return;
        steering = false;
        stick = Vector2.Zero;
        aim?.AnchoredPosition = Vector2.Zero;
        ring?.SetActive(false);
        GameObject.World.Application.CursorCaptured = false;
    }
}
