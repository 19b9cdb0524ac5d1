using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.UI.Widgets;

/// <summary>Base of the widgets the player operates: tracks hover and press and tints its target graphic.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic that shows the state; defaults to a graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.TintSource == this)
                targetGraphic.TintSource = null;
            targetGraphic = value;
            if (value is not null)
                value.TintSource = this;
        }
    }

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
                if (c is CanvasGroup { Interactable: false })
                    return false;
        }
        return true;
    }

    /// <summary>The tint for the current state.</summary>
    public UiColor CurrentTint =>
        !IsInteractable() ? Colors.Disabled : IsPressed ? Colors.Pressed : IsHovered ? Colors.Highlighted : Colors.Normal;

    protected internal override void Awake()
    {
        if (targetGraphic is null && GetComponent<Graphic>() is { } g)
            TargetGraphic = g;
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public void OnPointerExit(PointerEventData eventData) => IsHovered = false;
}
