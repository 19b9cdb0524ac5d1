namespace Wingcrash.Engine.UI;

/// <summary>Called when the pointer left this object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
