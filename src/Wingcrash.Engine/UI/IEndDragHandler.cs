namespace Wingcrash.Engine.UI;

/// <summary>Called when the pointer released after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
