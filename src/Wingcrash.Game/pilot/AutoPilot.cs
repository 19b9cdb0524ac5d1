using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;

namespace Wingcrash.Game.Pilot;

/// <summary>
/// Flies a level the way a player does. It looks only at what the screen shows (the plane's pose and
/// speed, the briefing, the marked target, the fire button) and acts only through a gamepad's controls:
/// the left stick, the throttle triggers, the brake and fire buttons, written into the world's input
/// before each frame.
/// When the plane stands frozen (a lesson waits for the stick) it works the stick down, sideways and up,
/// as a player following the hint does.
/// </summary>
public sealed partial class AutoPilot(World world, bool landing)
{
    /// <summary>Seconds after the briefing before the throttle is touched: the lessons show their throttle hint first.</summary>
    private const float ThrottleDelay = 2.5f;

    /// <summary>Rockets are fired at a target closer than this, within this many degrees of the nose, this many seconds apart.</summary>
    private const float FireRange = 450f;
    private const float FireCone = 3f;
    private const float ShotEvery = 1f;

    /// <summary>Height the free-fly roam holds, clear of the town and the dam.</summary>
    private const float CruiseHeight = 160f;

    /// <summary>Frames from one briefing tap to the next (about a third of a second).</summary>
    private const int TapEveryFrames = 10;

    private readonly InputState input = world.Input;
    private float flying;
    private int briefingFrame;
    private Vector3 lastPosition;
    private float stillFor;
    private float wiggle;
    private float sinceShot;

    /// <summary>Where to fly instead of the marked target (for flying a level wrong on purpose).</summary>
    public Func<Vector3?>? Aim { get; set; }

    /// <summary>True once the rings are done on a landing level and the plane is coming down.</summary>
    public bool Landing { get; private set; }

    /// <summary>Sets the controls for the coming frame of <paramref name="dt"/> seconds.</summary>
    public void BeforeFrame(float dt)
    {
        var hub = ReferenceManager.Instance;
        var plane = hub?.airPlaneScript;
        if (hub is null || !plane.IsAlive() || !plane.GameObject.ActiveInHierarchy || plane.isPlaneCrashed)
        {
            Neutral();
            return;
        }
        if (TapBriefingAway())
            return;
        flying += dt;
        var gm = GameManager.Instance!;
        Landing = landing && gm.allCheckPointsCollected && Aim is null;
        Throttle(Landing ? 0f : 100f);
        input.SetButtonHeld(GamepadButton.East, Landing && plane.grounded);
        if (Frozen(plane, dt))
        {
            Wiggle(dt);
            return;
        }
        var target = Aim?.Invoke() ?? hub.currentTarget?.Transform.Position ?? Cruise(plane);
        if (Landing && plane.grounded)
        {
            Stick(0f, 0f);
            return;
        }
        Steer(plane, target);
        Fire(plane, target, dt);
    }

    /// <summary>
    /// With the fire button on screen and the target lined up ahead in range, taps the gamepad's fire
    /// button about once a second; rockets that miss leave the plane to ram the target instead.
    /// </summary>
    private void Fire(SimpleAirPlaneController plane, Vector3 target, float dt)
    {
        var pressed = false;
        sinceShot += dt;
        if (UiManager.Instance?.SootingBtn is { ActiveInHierarchy: true } && GameManager.Instance is { allCheckPointsCollected: true } && sinceShot >= ShotEvery)
        {
            var to = target - plane.Transform.Position;
            var ahead = Vector3.Dot(Vector3.Normalize(to), plane.Transform.Forward);
            pressed = to.Length() < FireRange && ahead > MathF.Cos(FireCone * MathF.PI / 180f);
            if (pressed)
                sinceShot = 0f;
        }
        input.SetButtonHeld(GamepadButton.West, pressed);
    }

    /// <summary>With nothing marked (the free-fly map), straight ahead at a sightseeing height.</summary>
    private static Vector3 Cruise(SimpleAirPlaneController plane)
    {
        var ahead = plane.Transform.Forward with { Y = 0f };
        var flat = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        return (plane.Transform.Position + (flat * 600f)) with { Y = CruiseHeight };
    }

    /// <summary>Lets go of every control (a crash, a screen, the end of the run).</summary>
    public void Neutral()
    {
        Stick(0f, 0f);
        input.SetAxis(GamepadAxis.RightTrigger, 0f);
        input.SetAxis(GamepadAxis.LeftTrigger, 0f);
        input.SetButtonHeld(GamepadButton.East, false);
        input.SetButtonHeld(GamepadButton.West, false);
        input.SetPointerHeld(false);
    }

    /// <summary>
    /// Taps "TAP TO FLY" until the briefing closes: press one frame, release the next, then a pause, as a
    /// tap on the closing line starts the board's short fade that a further tap would restart.
    /// </summary>
    private bool TapBriefingAway()
    {
        var board = UiManager.Instance?.speechCanvas;
        if (board is not { ActiveInHierarchy: true })
        {
            input.SetPointerHeld(false);
            briefingFrame = 0;
            return false;
        }
        var button = world.Find("HideStoryButton")?.GetComponent<RectTransform>();
        if (button is null)
            return false;
        var phase = briefingFrame++ % TapEveryFrames;
        if (phase == 0)
            input.SetPointer(button.WindowCenter(world.Device.ScreenHeight));
        input.SetPointerHeld(phase == 0);
        return true;
    }

    /// <summary>Holds a trigger until the throttle slider reads <paramref name="target"/>.</summary>
    private void Throttle(float target)
    {
        var slider = UiManager.Instance?.planeTrottle;
        var up = 0f;
        var down = 0f;
        if (slider is not null && flying >= ThrottleDelay)
        {
            if (slider.Value < target - 0.5f)
                up = 1f;
            else if (slider.Value > target + 0.5f)
                down = 1f;
        }
        input.SetAxis(GamepadAxis.RightTrigger, up);
        input.SetAxis(GamepadAxis.LeftTrigger, down);
    }

    /// <summary>The plane has not moved for a while although it is not parked at the start: a lesson is waiting.</summary>
    private bool Frozen(SimpleAirPlaneController plane, float dt)
    {
        var p = plane.Transform.Position;
        var moved = Vector3.DistanceSquared(p, lastPosition) > 1e-6f;
        lastPosition = p;
        stillFor = moved ? 0f : stillFor + dt;
        if (stillFor < 0.25f)
        {
            wiggle = 0f;
            return false;
        }
        return true;
    }

    /// <summary>Stick down, then sideways, then up, a third of a second each, round and round.</summary>
    private void Wiggle(float dt)
    {
        wiggle += dt;
        switch ((int)(wiggle / 0.35f) % 3)
        {
            case 0: Stick(0f, -1f); break;
            case 1: Stick(1f, 0f); break;
            default: Stick(0f, 1f); break;
        }
    }

    /// <summary>Stick position, x right and y up, as the gamepad reports it (its y axis grows downward).</summary>
    private void Stick(float x, float y)
    {
        input.SetAxis(GamepadAxis.LeftX, x);
        input.SetAxis(GamepadAxis.LeftY, -y);
    }

    private static float Heading(Transform t) => t.EulerAngles.Y;

    /// <summary>Nose above the horizon, in degrees.</summary>
    private static float NoseUp(Transform t) => -MathUtil.WrapAngle180(t.EulerAngles.X);
}
