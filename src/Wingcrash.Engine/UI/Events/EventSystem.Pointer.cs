/*
 * Turns each frame's primary pointer state into UI events. BeginFrame converts the input to y-up
 * pixels, raycasts once, updates hover, then runs the press, drag and release steps on that hit.
 * Press chooses the targets, Drag may take the gesture away from the pressed object, and Release
 * clears everything for the next press. Handlers receive the same Pointer data object, which is
 * updated in place.
 */
using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.UI.Events;

public sealed partial class EventSystem
{
    /// <summary>
    /// Receives the up event; cleared early when a drag on another object takes over.
    /// </summary>
    private GameObject? pressTarget;
    private GameObject? dragTarget;
    /// <summary>
    /// The raw raycast hit, not the ancestor whose handler received the enter event.
    /// </summary>
    private GameObject? hovered;
    private bool clickEligible;

    /// <summary>True while a press that began on a UI target lasts (game code ignores such touches).</summary>
    public bool PointerOverUiPress => pressTarget is not null || dragTarget is not null;

    public override void BeginFrame()
    {
        var input = World.Input;
        var height = World.Device.ScreenHeight;
        var window = input.PointerPosition;
        var data = Pointer;
        // With a height of 1080, a window y of 200 becomes 880; the delta's y is negated to match.
        data.Position = new Vector2(window.X, height - window.Y);
        data.Delta = new Vector2(input.PointerDelta.X, -input.PointerDelta.Y);
        var hit = Raycast(data.Position);
        data.Hovered = hit;
        UpdateHover(hit);

        // Release is tested separately, so a press and release within one frame still produce
        // down, up and possibly a click.
        if (input.PointerDown)
            Press(hit);
        else if (input.PointerHeld)
            Drag();
        if (input.PointerUp)
            Release(hit);
    }

    private void UpdateHover(GameObject? hit)
    {
        if (hit == hovered)
            return;
        // The old object may have been destroyed since last frame, so it is checked before its
        // parents are walked.
        if (hovered.IsAlive())
            Send<IPointerExitHandler>(Handler<IPointerExitHandler>(hovered), static (h, d) => h.OnPointerExit(d));
        hovered = hit;
        if (hit is not null)
            Send<IPointerEnterHandler>(Handler<IPointerEnterHandler>(hit), static (h, d) => h.OnPointerEnter(d));
    }

    private void Press(GameObject? hit)
    {
        var data = Pointer;
        data.PressPosition = data.Position;
        data.IsDragging = false;
        // Falls back to a click handler so that an object handling only clicks can still be
        // pressed.
        pressTarget = hit is null ? null : Handler<IPointerDownHandler>(hit) ?? Handler<IPointerClickHandler>(hit);
        dragTarget = hit is null ? null : Handler<IDragHandler>(hit);
        clickEligible = pressTarget is not null;
        data.PressTarget = pressTarget;
        data.DragTarget = dragTarget;
        Send<IPointerDownHandler>(pressTarget, static (h, d) => h.OnPointerDown(d));
    }

    private void Drag()
    {
        var data = Pointer;
        // A drag target that is destroyed or deactivated is dropped for the rest of this press.
        if (!Usable(dragTarget))
        {
            dragTarget = null;
            return;
        }
        if (!data.IsDragging)
        {
            // At the default threshold of 6, a move of (3, 4) is 5 pixels and stays a press, while
            // (6, 8) is 10 and starts a drag.
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold)
                return;
            data.IsDragging = true;
            Send<IBeginDragHandler>(dragTarget, static (h, d) => h.OnBeginDrag(d));
            if (pressTarget != dragTarget)
            {
                // The drag belongs to a parent (a scroll view under a button): the press is over, no click.
                Send<IPointerUpHandler>(pressTarget, static (h, d) => h.OnPointerUp(d));
                // Cleared so that Release does not send a second up event.
                pressTarget = null;
                data.PressTarget = null;
                clickEligible = false;
            }
        }
        if (data.Delta != Vector2.Zero)
            Send<IDragHandler>(dragTarget, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        var data = Pointer;
        if (Usable(pressTarget))
        {
            Send<IPointerUpHandler>(pressTarget, static (h, d) => h.OnPointerUp(d));
            // The handler is looked up again from the release hit, so letting go over a child of
            // the pressed button still clicks it.
            if (clickEligible && hit is not null && Handler<IPointerClickHandler>(hit) == pressTarget)
                Send<IPointerClickHandler>(pressTarget, static (h, d) => h.OnPointerClick(d));
        }
        if (data.IsDragging && Usable(dragTarget))
            Send<IEndDragHandler>(dragTarget, static (h, d) => h.OnEndDrag(d));
        // Runs even when the targets have vanished, so no state leaks into the next press.
        pressTarget = dragTarget = null;
        data.PressTarget = data.DragTarget = null;
        data.IsDragging = false;
        clickEligible = false;
    }

    private static bool Usable(GameObject? go) => go.IsAlive() && go.ActiveInHierarchy;

    /// <summary>The nearest object, from <paramref name="start"/> up, with an enabled handler of <typeparamref name="T"/>.</summary>
    private static GameObject? Handler<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            // Components that are not behaviours have no enabled state and count as enabled.
            foreach (var c in t.GameObject.Components)
                if (c is T && c is not Behaviour { IsActiveAndEnabled: false })
                    return t.GameObject;
        }
        return null;
    }

    /// <summary>Sends an event to every enabled handler on the object; a throwing handler is reported, the rest still run.</summary>
    private void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (!Usable(target))
            return;
        var components = target!.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Checked just before each call, so a handler disabled by an earlier one does not get
            // the event.
            if (components[i] is not T handler || components[i] is Behaviour { IsActiveAndEnabled: false })
                continue;
            // The report runs in the exception filter: the loop continues only if it returns true,
            // otherwise the exception propagates.
            try
            {
                call(handler, Pointer);
            }
            catch (Exception e) when (World.ReportException(e, components[i]))
            {
            }
        }
    }
}
