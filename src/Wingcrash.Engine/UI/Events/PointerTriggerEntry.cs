namespace Wingcrash.Engine.UI.Events;

/// <summary>One entry of a <see cref="PointerTrigger"/>: an event kind and the callbacks it runs.</summary>
public sealed class PointerTriggerEntry(PointerEventKind kind)
{
    public PointerEventKind Kind { get; } = kind;

    public UiEvent<PointerEventData> Callback { get; } = new();
}
