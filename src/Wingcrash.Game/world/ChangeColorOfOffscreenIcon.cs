using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Indicators;

namespace Wingcrash.Game.Scenery;

/// <summary>Colours the edge marker template's off-screen icon red when enabled.</summary>
public sealed class ChangeColorOfOffscreenIcon : Behaviour
{
    public static readonly UiColor OffscreenRed = new(0.93f, 0.22f, 0.22f, 1f);

    public OffscreenIndicators? indicator;

    protected override void OnEnable()
    {
        if (indicator is not null)
            indicator.IconColor = OffscreenRed;
    }
}
