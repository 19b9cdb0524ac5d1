using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Controls;

namespace Wingcrash.Game.Tutorial;

/// <summary>
/// A hint bubble's text: its template with the controls named for the input at hand, refreshed when a
/// gamepad comes or goes or a key is rebound while the bubble is up.
/// </summary>
public sealed class HintText : Behaviour
{
    public string template = "";
    public Label? label;
    private bool shownForGamepad;
    private int shownBindings = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (GameObject.World.Input.GamepadConnected != shownForGamepad || ActionMap.Current.Version != shownBindings)
            Refresh();
    }

    private void Refresh()
    {
        shownForGamepad = GameObject.World.Input.GamepadConnected;
        shownBindings = ActionMap.Current.Version;
        if (label is not null)
            label.Text = TutorialManager.Describe(template);
    }
}
