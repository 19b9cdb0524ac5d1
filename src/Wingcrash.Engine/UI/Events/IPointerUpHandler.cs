namespace Wingcrash.Engine.UI.Events;

/// <summary>Called when the pointer released after a press that began on this object (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
