using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Core;
using EngineInput = Wingcrash.Engine.Input.Input;

namespace Wingcrash.Game.Flight;

/// <summary>
/// Looking around the plane in flight: while the right mouse button is held the mouse turns the view, while the
/// right stick is pushed the view turns toward where it points; let go and the view eases back to the chosen one
/// (chase, cockpit or far chase). Counts real time, so a slow-motion moment looks around at the player's pace.
/// </summary>
public sealed class FreeLook : Singleten<FreeLook>
{
    public const float MouseDegreesPerPixel = 0.25f;

    /// <summary>Degrees the view turns at full stick: round to the tail sideways, well up and down.</summary>
    public const float StickYaw = 160f;

    public const float MaxPitch = 55f;

    /// <summary>A stick pushed less than this is resting.</summary>
    public const float StickRest = 0.2f;

    /// <summary>How fast the view follows the stick, and how fast it returns when let go (per second).</summary>
    public const float StickFollowRate = 10f;

    public const float ReturnRate = 5f;

    public FreeLookRig? rig;
    public NoseCamera? nose;

    /// <summary>Degrees the view is turned off the chosen one: right positive.</summary>
    public float Yaw { get; private set; }

    /// <summary>Degrees the view is raised off the chosen one: up positive.</summary>
    public float Pitch { get; private set; }

    /// <summary>The view is turned off the chosen one (held, or still easing back).</summary>
    public bool IsTurned => Yaw != 0f || Pitch != 0f;

    /// <summary>The player is holding the look control now.</summary>
    public bool Looking { get; private set; }

    private bool turned;
    private bool mouseWasHeld;

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        var look = CameraViews.InFlight(out _) ? ReadLook() : default;
        Looking = look.Held;
        if (look.Held && look.Stick is { } stick)
        {
            var follow = 1f - MathF.Exp(-StickFollowRate * dt);
            Yaw += (stick.X * StickYaw - Yaw) * follow;
            Pitch += (stick.Y * MaxPitch - Pitch) * follow;
        }
        else if (look.Held && mouseWasHeld)
        {
            Yaw = MathUtil.WrapAngle180(Yaw + (look.Mouse.X * MouseDegreesPerPixel));
            Pitch = Math.Clamp(Pitch - (look.Mouse.Y * MouseDegreesPerPixel), -MaxPitch, MaxPitch);
        }
        else
        {
            var keep = MathF.Exp(-ReturnRate * dt);
            Yaw = MathF.Abs(Yaw) < 0.05f ? 0f : Yaw * keep;
            Pitch = MathF.Abs(Pitch) < 0.05f ? 0f : Pitch * keep;
        }
        // The press frame's movement is the pointer arriving, not a look: only later frames turn the view.
        mouseWasHeld = look.Held && look.Stick is null;
        Turn();
    }

    /// <summary>
    /// The look control, read here only: the free-look binding (the right mouse button unless rebound) with the mouse's movement, or the right stick
    /// (up positive) when it is pushed past its rest.
    /// </summary>
    private static LookInput ReadLook()
    {
        var stick = new Vector2(EngineInput.GetAxis(GamepadAxis.RightX), -EngineInput.GetAxis(GamepadAxis.RightY));
        if (stick.Length() > StickRest)
            return new LookInput(true, default, stick);
        return ActionMap.Current.Held(GameAction.FreeLook) ? new LookInput(true, EngineInput.PointerDelta, null) : default;
    }

    private void Turn()
    {
        var off = Yaw != 0f || Pitch != 0f;
        // Hands the rig back untouched once the view is home, so the wreck orbit can turn it after a crash.
        if (!off && !turned)
            return;
        turned = off;
        if (rig is not null)
        {
            rig.XAxisValue = Yaw;
            // Looking up lowers the chase camera under the plane, looking down lifts it over.
            rig.YAxisValue = 0.5f - (0.5f * Pitch / MaxPitch);
        }
        if (nose is not null)
        {
            nose.lookYaw = Yaw;
            nose.lookPitch = Pitch;
        }
    }

    private readonly record struct LookInput(bool Held, Vector2 Mouse, Vector2? Stick);
}
