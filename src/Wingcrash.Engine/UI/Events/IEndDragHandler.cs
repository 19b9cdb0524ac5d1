namespace Wingcrash.Engine.UI.Events;

/// <summary>Called when the pointer released after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
