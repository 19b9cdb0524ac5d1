using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Game.Flight;

/// <summary>
/// The on-screen stick: a background and a handle inside a canvas, driven by pointer down, drag and
/// up. Keyboard and gamepad feed the same input path (see Joystick.Sources.cs), so dead zones,
/// gestures and tutorial hooks apply whatever moves the stick.
/// </summary>
public partial class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>How far out the stick counts as pushed all the way.</summary>
    public const float RimShare = 0.98f;

    public float handleRange = 1f;
    public float deadZone;
    public AxisOptions axisOptions = AxisOptions.Both;
    public bool snapX;
    public bool snapY;
    public RectTransform? background;
    public RectTransform? handle;
    public Vector2 input;
    private bool once1;
    private Canvas? canvas;
    private bool pointerDragging;

    public float Horizontal => snapX ? Snap(input.X) : input.X;

    public float Vertical => snapY ? Snap(input.Y) : input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    protected override void Start()
    {
        canvas = GetComponentInParent<Canvas>();
        if (canvas is null)
            Log.Error("The Joystick is not placed inside a canvas");
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        pointerDragging = true;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (background is null)
            return;
        var rect = background.ScreenRect;
        var scale = canvas?.ScaleFactor ?? 1f;
        var half = background.SizeDelta / 2f;
        // Event positions and screen rectangles are both y-up, so a pointer above the centre is stick up.
        Move((eventData.Position - rect.Center) / (half * scale));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pointerDragging = false;
        Release();
    }

    /// <summary>Whether a pointer holds the stick (other sources then stay out of its way).</summary>
    public bool IsHeldByPointer => pointerDragging;

    /// <summary>One stick event from any source: applies axis options, dead zone and clamp, then the gesture hooks.</summary>
    internal void Move(Vector2 raw)
    {
        if (axisOptions == AxisOptions.Vertical)
            raw.X = 0f;
        else if (axisOptions == AxisOptions.Horizontal)
            raw.Y = 0f;
        var magnitude = raw.Length();
        if (magnitude <= deadZone)
        {
            raw = Vector2.Zero;
        }
        else
        {
            if (magnitude > 1f)
                raw /= magnitude;
            // At the rim counts as all the way: a held key or a gamepad stops there, only a drag goes past it.
            if (magnitude >= RimShare)
                StickGestures.OnFullDeflection();
        }
        input = raw;
        PlaceHandle();
        StickGestures.OnStickEvent(this, ref once1);
    }

    internal void Release()
    {
        ResetInput();
        StickGestures.OnRelease();
    }

    /// <summary>Centres the stick without counting as a release gesture.</summary>
    internal void ResetInput()
    {
        input = Vector2.Zero;
        PlaceHandle();
    }

    private void PlaceHandle()
    {
        if (handle is null || background is null)
            return;
        var half = background.SizeDelta / 2f;
        handle.AnchoredPosition = input * half * handleRange;
    }

    private static float Snap(float v) => MathF.Sign(v);
}
