/*
 * Turns pointer events into a stick direction. Press and drag both recompute Input from the
 * current pointer position, so no state carries over between events, and release sets it back to
 * zero. Steering needs a RectTransform on the same object and a Canvas that the parent lookup can
 * find.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.Tests.UI;

/// <summary>A minimal on-screen stick: input = offset from the background centre over its half size on screen, capped at 1.</summary>
internal sealed class StickWidget : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Vector2 Input { get; private set; }

    public int Drags { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Steer(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        Drags++;
        Steer(eventData);
    }

    public void OnPointerUp(PointerEventData eventData) => Input = Vector2.Zero;

    private void Steer(PointerEventData eventData)
    {
        var rect = GetComponent<RectTransform>()!;
        var canvas = GetComponentInParent<Canvas>()!;
        var half = rect.SizeDelta * 0.5f * canvas.ScaleFactor;
        var v = (eventData.Position - rect.ScreenPosition) / half;
        // With a 200-unit box at scale 0.5, half is 50 pixels: a pointer 25 pixels to the right
        // gives X = 0.5, while one 100 pixels away gives 2 and is normalised to 1, keeping its
        // direction.
        Input = v.Length() > 1f ? Vector2.Normalize(v) : v;
    }
}
