using System.Numerics;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using EngineInput = Wingcrash.Engine.Input.Input;

namespace Wingcrash.Game.Flight;

public partial class Joystick
{
    /// <summary>Store key: 1 flips the keyboard and gamepad pitch, so Up (or the pad pushed forward) dives, as in a flight simulator.</summary>
    public const string InvertPitchKey = "InvertPitch";

    // Keys ease the stick over a fifth of a second so keyboard flying is not all-or-nothing.
    private const float KeyRampPerSecond = 5f;
    private const float GamepadDeadZone = 0.15f;
    private Vector2 keyStick;
    private bool otherSourceActive;

    /// <summary>Keyboard (arrows or WASD) and the gamepad's left stick move the stick while no pointer holds it.</summary>
    protected override void Update()
    {
        if (pointerDragging)
            return;
        var target = KeyTarget();
        var pad = new Vector2(EngineInput.GetAxis(GamepadAxis.LeftX), -EngineInput.GetAxis(GamepadAxis.LeftY));
        var keysHeld = target != Vector2.Zero;
        var step = KeyRampPerSecond * Time.UnscaledDeltaTime;
        keyStick = keysHeld
            ? new Vector2(Approach(keyStick.X, target.X, step), Approach(keyStick.Y, target.Y, step))
            : Vector2.Zero;
        var value = keysHeld ? keyStick : pad.Length() > GamepadDeadZone ? pad : Vector2.Zero;
        if (value != Vector2.Zero && Prefs.GetInt(InvertPitchKey) == 1)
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

    private static Vector2 KeyTarget()
    {
        var x = (Held(Key.Right, Key.D) ? 1f : 0f) - (Held(Key.Left, Key.A) ? 1f : 0f);
        var y = (Held(Key.Up, Key.W) ? 1f : 0f) - (Held(Key.Down, Key.S) ? 1f : 0f);
        return new Vector2(x, y);
    }

    private static bool Held(Key a, Key b) => EngineInput.GetKey(a) || EngineInput.GetKey(b);

    private static float Approach(float v, float target, float step) =>
        MathF.Abs(target - v) <= step ? target : v + (MathF.Sign(target - v) * step);
}
