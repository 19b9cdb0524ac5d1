using Wingcrash.Game.Tutorial;

namespace Wingcrash.Game.Flight;

/// <summary>The stick at a fixed place on screen; a tutorial scene lets it pass both axes.</summary>
public sealed class FixedJoystick : Joystick
{
    protected override void OnEnable()
    {
        if (TutorialManager.Instance is not null)
            axisOptions = AxisOptions.Both;
    }

    protected override void OnDisable() => ResetInput();
}
