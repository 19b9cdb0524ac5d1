/*
 * Passes the throttle slider's value to the plane as its target speed. SetAirPlaneScript has to
 * run first, because it supplies the plane, finds the slider and attaches the listener; after that
 * each change goes to SetAcceleration and then to the tutorial.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Flight;

/// <summary>The throttle: maps the slider (0..MAXSPEED) straight onto the flight model's target speed.</summary>
public sealed partial class OnValueUpdate : Behaviour
{
    public Slider? mainSlider;
    public SimpleAirPlaneController? script;

    public void SetAirPlaneScript(SimpleAirPlaneController apc)
    {
        script = apc;
        mainSlider = GetComponent<Slider>();
        if (mainSlider is null)
            return;
        mainSlider.MaxValue = apc.MAXSPEED;
        // Clearing first keeps a second call from attaching the handler twice.
        mainSlider.OnValueChanged.RemoveAllListeners();
        mainSlider.OnValueChanged.AddListener(OnSliderValueChange);
    }

    protected override void OnEnable()
    {
        // Shows the plane's present target speed when the slider comes back into view.
        if (mainSlider is not null && script is not null)
            mainSlider.Value = script.accelerating;
    }

    public void OnSliderValueChange(float value)
    {
        if (script is null)
            return;
        if (ReferenceManager.Instance?.airPlaneScript is { isBrakePressed: true })
        {
            // A held brake forces the target to 0 whatever the slider says, and the tutorial does
            // not hear of the change.
            script.SetAcceleration(0);
            return;
        }
        script.SetAcceleration(value);
        var tutorial = TutorialManager.Instance;
        if (Prefs.GetInt(K.currentLevel) >= 4 && tutorial is not null)
        {
            tutorial.isThrotlePressed = true;
            if (value > 30)
                tutorial.SliderUpAnim?.SetActive(false);
        }
        TutorialFunc(value);
    }
}
