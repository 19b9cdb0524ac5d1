using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.UI.Events;

/// <summary>
/// Runs callbacks on pointer events of its object (a hold-to-brake button): each entry of
/// <see cref="Triggers"/> names an event kind; entries can be appended at any time.
/// </summary>
public sealed class PointerTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<PointerTriggerEntry> Triggers { get; } = [];

    /// <summary>Appends an entry for <paramref name="kind"/> running <paramref name="callback"/>.</summary>
    public PointerTriggerEntry Add(PointerEventKind kind, Action<PointerEventData> callback)
    {
        var entry = new PointerTriggerEntry(kind);
        entry.Callback.AddListener(callback);
        Triggers.Add(entry);
        return entry;
    }

    public void OnPointerDown(PointerEventData eventData) => Run(PointerEventKind.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Run(PointerEventKind.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Run(PointerEventKind.PointerClick, eventData);

    public void OnPointerEnter(PointerEventData eventData) => Run(PointerEventKind.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Run(PointerEventKind.PointerExit, eventData);

    private void Run(PointerEventKind kind, PointerEventData eventData)
    {
        // Index loop: a callback may append entries.
        for (var i = 0; i < Triggers.Count; i++)
            if (Triggers[i].Kind == kind)
                Triggers[i].Callback.Invoke(eventData);
    }
}
