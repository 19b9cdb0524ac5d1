using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.UI.Widgets;

/// <summary>A clickable widget: a press and release on it runs <see cref="OnClick"/> while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }
}
