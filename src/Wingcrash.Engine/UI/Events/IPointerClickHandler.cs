namespace Wingcrash.Engine.UI.Events;

/// <summary>Called when the pointer pressed and released on this object without a drag taken by another object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
