using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;

namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// An orbiting chase camera: three orbits (top, middle, bottom) around <see cref="VirtualCamera.Follow"/>,
/// blended by <see cref="YAxisValue"/> (1 top, 0.5 middle, 0 bottom), turned around the target by
/// <see cref="XAxisValue"/> degrees (0 = behind), in the frame <see cref="BindingMode"/> picks. The frame
/// follows the target with a short rotational lag, while the distance to the target stays exact, so a
/// fast plane never pulls away from its camera or shakes in it.
/// </summary>
public sealed class FreeLookRig : VirtualCamera
{
    private Quaternion frame = Quaternion.Identity;
    private bool frameKnown;

    public Orbit[] Orbits { get; } = [new(18f, 22f), new(8f, 30f), new(2f, 24f)];

    public BindingMode BindingMode { get; set; } = BindingMode.LockToTargetWithWorldUp;

    /// <summary>Degrees around the target, added to the frame's heading.</summary>
    public float XAxisValue { get; set; }

    /// <summary>0 bottom orbit, 0.5 middle, 1 top.</summary>
    public float YAxisValue { get; set; } = 0.5f;

    /// <summary>When on, the vertical value drifts back to the middle orbit.</summary>
    public bool RecenterVertically { get; set; } = true;

    public float RecenterSpeed { get; set; } = 1.5f;

    /// <summary>How quickly the frame catches up with the target's turns (per second); 0 snaps.</summary>
    public float RotationDamping { get; set; } = 4f;

    /// <summary>Height above the target the camera looks at.</summary>
    public float LookHeight { get; set; } = 2f;

    public override void ResetDamping() => frameKnown = false;

    public override CameraPose Evaluate(float deltaTime)
    {
        var target = Follow;
        if (!target.IsAlive())
            return base.Evaluate(deltaTime);
        if (RecenterVertically)
            YAxisValue = MathUtil.MoveTowards(YAxisValue, 0.5f, RecenterSpeed * deltaTime);
        var wanted = FrameOf(target);
        frame = !frameKnown || RotationDamping <= 0f
            ? wanted
            : Quaternion.Slerp(frame, wanted, 1f - MathF.Exp(-RotationDamping * deltaTime));
        frameKnown = true;
        var (height, radius) = OrbitAt(YAxisValue);
        var turn = MathUtil.AngleAxis(XAxisValue, Vector3.UnitY);
        var offset = Vector3.Transform(new Vector3(0f, height, -radius), frame * turn);
        var position = target.Position + offset;
        var focus = (LookAt.IsAlive() ? LookAt.Position : target.Position) + (Vector3.UnitY * LookHeight);
        var up = BindingMode == BindingMode.LockToTargetNoRoll ? Vector3.Transform(Vector3.UnitY, frame) : Vector3.UnitY;
        Transform.Position = position;
        return new CameraPose(position, MathUtil.LookRotation(focus - position, up), FieldOfView);
    }

    /// <summary>Height and radius at a vertical value, blending bottom-middle-top.</summary>
    public (float Height, float Radius) OrbitAt(float y)
    {
        y = MathUtil.Clamp01(y);
        var (lower, upper, t) = y < 0.5f ? (Orbits[2], Orbits[1], y * 2f) : (Orbits[1], Orbits[0], (y - 0.5f) * 2f);
        return (MathUtil.LerpUnclamped(lower.Height, upper.Height, t), MathUtil.LerpUnclamped(lower.Radius, upper.Radius, t));
    }

    private Quaternion FrameOf(Transform target)
    {
        switch (BindingMode)
        {
            case BindingMode.WorldSpace:
                return Quaternion.Identity;
            case BindingMode.LockToTargetWithWorldUp:
                var f = target.Forward;
                var flat = new Vector3(f.X, 0f, f.Z);
                return flat.LengthSquared() < 1e-6f ? frame : MathUtil.LookRotation(flat, Vector3.UnitY);
            default:
                return MathUtil.LookRotation(target.Forward, Vector3.UnitY);
        }
    }
}
