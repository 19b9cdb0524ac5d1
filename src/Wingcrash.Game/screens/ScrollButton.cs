using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Game.Screens;

/// <summary>An arrow of a scroll list: held between a press on it and its release.</summary>
public sealed class ScrollButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool isDown;

    public void OnPointerDown(PointerEventData eventData) => isDown = true;

    public void OnPointerUp(PointerEventData eventData) => isDown = false;

    protected override void OnDisable() => isDown = false;
}
