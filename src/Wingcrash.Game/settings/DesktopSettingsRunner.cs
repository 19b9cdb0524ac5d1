using System.Globalization;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;

namespace Wingcrash.Game.Settings;

/// <summary>
/// Puts the desktop settings into effect when the game scene starts, pauses a flight when the window loses the
/// focus (if the player asked for it), turns F11 and Alt+Enter into the window-mode setting, and keeps the
/// frame-time readout in the corner up to date.
/// </summary>
public sealed class DesktopSettingsRunner : Behaviour
{
    // Averaged over half a second, so the figure can be read and the text is not rebuilt every frame.
    private const float ReadoutPeriod = 0.5f;

    public Label? readout;
    private float sampled;
    private int frames;

    protected override void Awake() => PcSettings.Current.ApplyAll();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && PcSettings.Current.IsOn(PcSettings.PauseOnFocusLoss) && UiManager.Instance is { } ui)
            FlightKeys.PauseFlight(ui);
    }

    protected override void Update()
    {
        PcSettings.Current.HandleWindowKeys();
        if (readout is null)
            return;
        var shown = PcSettings.Current.IsOn(PcSettings.FrameTime);
        readout.GameObject.SetActive(shown);
        if (!shown)
            return;
        sampled += Time.UnscaledDeltaTime;
        frames++;
        if (sampled < ReadoutPeriod)
            return;
        var ms = sampled * 1000f / frames;
        readout.Text = string.Create(CultureInfo.InvariantCulture, $"{1000f / ms:0} FPS  {ms:0.0} ms");
        sampled = 0f;
        frames = 0;
    }
}
