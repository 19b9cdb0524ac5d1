using System.Globalization;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Screens;

/// <summary>The rockets left, on the fire button; the button greys out when the last one is gone.</summary>
public sealed class AmmoReadout : Behaviour
{
    public Label? ammoText;
    public Button? fireButton;
    private int shown = -1;

    protected override void Update()
    {
        var launcher = MissileLauncher.OfPlayer;
        var left = launcher?.ammunition ?? 0;
        if (left == shown)
            return;
        shown = left;
        if (ammoText is not null)
            ammoText.Text = left.ToString(CultureInfo.InvariantCulture);
        if (fireButton is not null)
            fireButton.Interactable = left > 0;
    }
}
