using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Engine.Tests.UI;

/// <summary>Steps a scroll view by 0.01 per frame while an arrow is held.</summary>
internal sealed class ArrowStepper : Behaviour
{
    public ScrollRect? Scroll { get; set; }

    public HoldArrow? Right { get; set; }

    protected internal override void Update()
    {
        if (Right is { IsDown: true } && Scroll is not null && Scroll.HorizontalNormalizedPosition <= 1f)
            Scroll.HorizontalNormalizedPosition += 0.01f;
    }
}
