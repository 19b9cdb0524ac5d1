using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Controls;
using EngineInput = Wingcrash.Engine.Input.Input;

namespace Wingcrash.Game.Screens;

/// <summary>
/// A hint worded for the input the player last used: "Click" for the mouse, "Press" and the key's name for the
/// keyboard or a pad ("&lt;menuConfirm&gt;" in the keys text names the bound key, or the pad's button while one is
/// connected). The label is rewritten only when that or a binding changes.
/// </summary>
public sealed class InputWords : Behaviour
{
    public Label? label;
    public string pointerText = "";
    public string keysText = "";
    private InputDevice? shown;
    private int shownBindings;

    protected override void OnEnable()
    {
        shown = null;
        Show();
    }

    protected override void Update() => Show();

    private void Show()
    {
        var device = EngineInput.LastUsed;
        var map = ActionMap.Current;
        if (label is null || (device == shown && map.Version == shownBindings))
            return;
        shown = device;
        shownBindings = map.Version;
        label.Text = map.Fill(device == InputDevice.Keys ? keysText : pointerText, GameObject.World.Input.GamepadConnected);
    }

    /// <summary>Puts worded hints on <paramref name="label"/>.</summary>
    public static InputWords On(Label label, string pointerText, string keysText)
    {
        var words = label.GameObject.AddComponent<InputWords>();
        words.label = label;
        words.pointerText = pointerText;
        words.keysText = keysText;
        label.Text = pointerText;
        return words;
    }
}
