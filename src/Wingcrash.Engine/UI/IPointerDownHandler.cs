namespace Wingcrash.Engine.UI;

/// <summary>Called when the pointer pressed on this object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
