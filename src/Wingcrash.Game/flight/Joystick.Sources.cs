using System.Numerics;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Settings;
using EngineInput = Wingcrash.Engine.Input.Input;

namespace Wingcrash.Game.Flight;

public partial class Joystick
{
    /// <summary>Store key: 1 flips the keyboard and gamepad pitch, so Up (or the pad pushed forward) dives, as in a flight simulator.</summary>
    public const string InvertPitchKey = "InvertPitch";

    // A held key moves the stick from just past the dead zone to full over this long, along a square
    // curve: a short tap gives a small correction, holding the key gives the full rate.
    private const float KeyRampSeconds = 0.8f;
    private const float PastDeadZone = 0.01f;
    private Vector2 keyHeldFor;
    private Vector2 keySign;
    private bool otherSourceActive;

    /// <summary>Mouse flight's aim point, when the HUD has one.</summary>
    public MouseFlight? mouse;

    /// <summary>The steering keys (arrows or WASD unless rebound), the gamepad's left stick and mouse flight move the stick while no pointer holds it.</summary>
    protected override void Update()
    {
        if (pointerDragging)
            return;
        var target = KeyTarget();
        var pad = new Vector2(EngineInput.GetAxis(GamepadAxis.LeftX), -EngineInput.GetAxis(GamepadAxis.LeftY));
        var keysHeld = target != Vector2.Zero;
        var dt = Time.UnscaledDeltaTime;
        var axes = InputManager.Instance;
        var keyStick = new Vector2(
            Ramp(target.X, ref keyHeldFor.X, ref keySign.X, (axes?.bound ?? 0f) + PastDeadZone, dt),
            Ramp(target.Y, ref keyHeldFor.Y, ref keySign.Y, (axes?.verticalBound ?? 0f) + PastDeadZone, dt));
        var settings = PcSettings.Current;
        // Keys first, then the pad; the mouse's aim point already moves by the sensitivity.
        var value = keysHeld ? keyStick : pad.Length() > settings[PcSettings.DeadZone] ? pad : Vector2.Zero;
        value = value == Vector2.Zero ? mouse?.Stick ?? Vector2.Zero : Sensitive(value, settings[PcSettings.Sensitivity]);
        if (value != Vector2.Zero && settings.IsOn(PcSettings.InvertPitch))
            value.Y = -value.Y;
        if (value != Vector2.Zero)
        {
            otherSourceActive = true;
            Move(value);
        }
        else if (otherSourceActive)
        {
            otherSourceActive = false;
            Release();
        }
    }

    /// <summary>Scales the stick by the player's sensitivity, held inside the stick's circle.</summary>
    internal static Vector2 Sensitive(Vector2 value, float sensitivity)
    {
        value *= sensitivity;
        var length = value.Length();
        return length > 1f ? value / length : value;
    }

    private static Vector2 KeyTarget()
    {
        var map = ActionMap.Current;
        var x = (map.Held(GameAction.RollRight) ? 1f : 0f) - (map.Held(GameAction.RollLeft) ? 1f : 0f);
        var y = (map.Held(GameAction.PitchUp) ? 1f : 0f) - (map.Held(GameAction.PitchDown) ? 1f : 0f);
        return new Vector2(x, y);
    }

    /// <summary>One key axis: how far the stick stands after the key has been held this long (reset on release or reversal).</summary>
    private static float Ramp(float target, ref float heldFor, ref float sign, float edge, float dt)
    {
        var s = MathF.Sign(target);
        if (s == 0 || s != sign)
            heldFor = 0f;
        sign = s;
        if (s == 0)
            return 0f;
        heldFor += dt;
        var t = MathF.Min(1f, heldFor / KeyRampSeconds);
        return s * (edge + ((1f - edge) * t * t));
    }
}
