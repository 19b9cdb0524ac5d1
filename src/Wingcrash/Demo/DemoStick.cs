using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;

namespace Wingcrash.Demo;

/// <summary>
/// A two-axis on-screen stick: press inside the round background and drag; the value is the pointer's
/// offset from the centre over the radius, kept inside the unit circle, and the handle follows it.
/// The event system keeps the drag here after the pointer leaves the background; release centres it.
/// </summary>
internal sealed class DemoStick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private RectTransform? area;

    public RectTransform? Handle { get; set; }

    /// <summary>x right, y up, each -1..1, length at most 1.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    protected internal override void Awake() => area = GetComponent<RectTransform>();

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        IsHeld = true;
        MoveTo(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        MoveTo(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsHeld = false;
        Set(Vector2.Zero);
    }

    protected internal override void OnDisable()
    {
        IsHeld = false;
        Set(Vector2.Zero);
    }

    private void MoveTo(Vector2 screenPoint)
    {
        if (area is null)
            return;
        // Screen pixels over the radius in pixels, so the canvas scale factor drops out.
        var r = area.ScreenRect;
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        var raw = (screenPoint - r.Center) / (new Vector2(r.Width, r.Height) * 0.5f);
        var length = raw.Length();
        Set(length > 1f ? raw / length : raw);
    }

    private void Set(Vector2 value)
    {
        Value = value;
        if (Handle.IsAlive() && area is not null)
            Handle.AnchoredPosition = value * (area.Size * 0.5f);
    }
}
