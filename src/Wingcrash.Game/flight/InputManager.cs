using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Flight;

/// <summary>
/// Turns the stick into the two axes the flight model reads each frame, with dead zones that pass
/// the raw value once exceeded. Crashes and landings write the axes directly to take control.
/// </summary>
public sealed class InputManager : Singleten<InputManager>
{
    public Joystick? joystick;
    public static float horizontal;
    public static float vertical;
    public float bound = 0.3f;
    public float verticalBound = 0.5f;

    protected override void Awake()
    {
        horizontal = 0f;
        vertical = 0f;
    }

    protected override void Update()
    {
        if (joystick is not null)
        {
            var h = joystick.Horizontal;
            var v = joystick.Vertical;
            horizontal = h < -bound || h > bound ? h : 0f;
            vertical = v < -verticalBound || v > verticalBound ? -v : 0f;
        }
        if (Engine.Input.Input.PointerUp)
        {
            var plane = ReferenceManager.Instance?.airPlaneScript;
            if (plane.IsAlive() && !plane.isPlaneCrashed)
            {
                horizontal = 0f;
                vertical = 0f;
            }
        }
    }
}
