namespace Wingcrash.Engine.UI.Events;

/// <summary>Called when the pointer moved while a press that began on this object (or a child) lasts, past the drag threshold.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
