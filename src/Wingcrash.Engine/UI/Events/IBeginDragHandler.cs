namespace Wingcrash.Engine.UI.Events;

/// <summary>Called when the pointer first passed the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
