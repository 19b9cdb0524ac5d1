using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;

namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// An orbiting chase camera. Three orbits (0 top, 1 middle, 2 bottom) around the follow target;
/// <see cref="YAxis"/> 0..1 slides from the bottom orbit (0) through the middle (0.5) to the top (1),
/// <see cref="XAxis"/> turns around the target in degrees (0 is behind it). The orbits turn with
/// the target as <see cref="BindingMode"/> says. The camera aims at the look-at target (or the follow
/// target). <see cref="PositionDamping"/> is the time constant of the position lag, 0 for none.
/// </summary>
public sealed class FreeLookRig : VirtualCameraBase
{
    private Vector3 dampedPosition;

    public Orbit[] Orbits { get; } = [new Orbit(4.5f, 1.75f), new Orbit(2.5f, 3f), new Orbit(0.4f, 1.3f)];

    public BindingMode BindingMode { get; set; } = BindingMode.LockToTargetWithWorldUp;

    public RigAxis XAxis { get; } = new(0f, -180f, 180f, wrap: true, maxSpeed: 300f);

    public RigAxis YAxis { get; } = new(0.5f, 0f, 1f, wrap: false, maxSpeed: 2f);

    public float PositionDamping { get; set; }

    /// <summary>Reads a named input axis; by default "Mouse X"/"Mouse Y" from the pointer drag.</summary>
    public Func<string, float>? AxisProvider { get; set; }

    /// <summary>Height and radius at a <see cref="YAxis"/> value.</summary>
    public Orbit OrbitAt(float y)
    {
        y = Math.Clamp(y, 0f, 1f);
        var (a, b, t) = y < 0.5f ? (Orbits[2], Orbits[1], y * 2f) : (Orbits[1], Orbits[0], (y - 0.5f) * 2f);
        return new Orbit(float.Lerp(a.Height, b.Height, t), float.Lerp(a.Radius, b.Radius, t));
    }

    protected override CameraPose Compute(float dt, bool snap)
    {
        XAxis.Step(ReadAxis(XAxis.InputAxisName), dt);
        YAxis.Step(ReadAxis(YAxis.InputAxisName), dt);
        var target = Follow is { } f && f.IsAlive() ? f : null;
        var center = target?.Position ?? Transform.Position;
        var orbit = OrbitAt(YAxis.Value);
        var local = Vector3.Transform(new Vector3(0f, orbit.Height, -orbit.Radius), MathUtil.AngleAxis(XAxis.Value, Vector3.UnitY));
        var frame = Frame(target);
        var desired = center + Vector3.Transform(local, frame);
        dampedPosition = snap || PositionDamping <= 0f
            ? desired
            : Vector3.Lerp(dampedPosition, desired, 1f - MathF.Exp(-dt / PositionDamping));
        var aim = LookAt is { } l && l.IsAlive() ? l.Position : center;
        var up = BindingMode == BindingMode.LockToTarget && target is not null ? target.Up : Vector3.UnitY;
        var dir = aim - dampedPosition;
        var rotation = dir.LengthSquared() > 1e-8f ? MathUtil.LookRotation(dir, up) : Transform.Rotation;
        return new CameraPose(dampedPosition, rotation, FieldOfView);
    }

    private Quaternion Frame(Transform? target)
    {
        if (target is null)
            return Quaternion.Identity;
        switch (BindingMode)
        {
            case BindingMode.LockToTarget:
                return target.Rotation;
            case BindingMode.LockToTargetNoRoll:
                var forward = target.Forward;
                return forward.LengthSquared() > 1e-8f && MathF.Abs(forward.Y) < 0.9999f ? MathUtil.LookRotation(forward, Vector3.UnitY) : Heading(target);
            case BindingMode.LockToTargetWithWorldUp:
                return Heading(target);
            default:
                return Quaternion.Identity;
        }
    }

    private static Quaternion Heading(Transform target)
    {
        var f = target.Forward;
        return MathUtil.AngleAxis(MathF.Atan2(f.X, f.Z) * 180f / MathF.PI, Vector3.UnitY);
    }

    private float ReadAxis(string name)
    {
        if (string.IsNullOrEmpty(name))
            return 0f;
        return AxisProvider is { } provider ? provider(name) : InputAxes.Read(GameObject.World.Input, name);
    }
}
