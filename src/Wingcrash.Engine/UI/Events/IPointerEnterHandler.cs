namespace Wingcrash.Engine.UI.Events;

/// <summary>Called when the pointer came over this object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
