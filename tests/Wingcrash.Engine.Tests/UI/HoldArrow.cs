using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.Tests.UI;

/// <summary>An arrow that is "down" between its press and release, as the game's scroll arrows are.</summary>
internal sealed class HoldArrow : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool IsDown { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => IsDown = true;

    public void OnPointerUp(PointerEventData eventData) => IsDown = false;
}
