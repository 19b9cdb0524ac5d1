namespace Wingcrash.Engine.UI.Events;

/// <summary>Called when the pointer left this object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
