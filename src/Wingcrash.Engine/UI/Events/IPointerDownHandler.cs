namespace Wingcrash.Engine.UI.Events;

/// <summary>Called when the pointer pressed on this object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
