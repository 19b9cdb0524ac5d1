using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Game.Screens;

/// <summary>An arrow of a scroll list: held between a press on it and its release; every press is counted, however short.</summary>
public sealed class ScrollButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool isDown;

    /// <summary>Presses not yet acted on: a tap pressed and released within one frame still counts.</summary>
    public int presses;

    public void OnPointerDown(PointerEventData eventData)
    {
        isDown = true;
        presses++;
    }

    public void OnPointerUp(PointerEventData eventData) => isDown = false;

    protected override void OnDisable() => isDown = false;
}
