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
    public float bound = 0.3f;
    public float verticalBound = 0.5f;

    /// <summary>Sideways input of this world's stick, -1..1 (right positive), after the dead zone.</summary>
    public static float horizontal
    {
        get => Axes.Horizontal;
        set => Axes.Horizontal = value;
    }

    /// <summary>Pitch input of this world's stick, -1..1 (the stick pushed up reads negative), after the dead zone.</summary>
    public static float vertical
    {
        get => Axes.Vertical;
        set => Axes.Vertical = value;
    }

    // Each world has its own stick: two games in one process (tests, tools) never steer each other.
    private static AxisState Axes => World.Current.State<AxisState>();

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

    private sealed class AxisState
    {
        public float Horizontal;
        public float Vertical;
    }
}
