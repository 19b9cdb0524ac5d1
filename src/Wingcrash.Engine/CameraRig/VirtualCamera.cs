using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;

namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// A plain virtual camera: at <see cref="Offset"/> from its follow target (in the target's frame
/// when <see cref="OffsetInTargetSpace"/>), aimed at its look-at target; without targets it stays
/// where its own transform is.
/// </summary>
public sealed class VirtualCamera : VirtualCameraBase
{
    public Vector3 Offset { get; set; } = new(0f, 3f, -10f);

    public bool OffsetInTargetSpace { get; set; } = true;

    protected override CameraPose Compute(float dt, bool snap)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (Follow is { } follow && follow.IsAlive())
        {
            position = follow.Position + (OffsetInTargetSpace ? Vector3.Transform(Offset, follow.Rotation) : Offset);
            rotation = follow.Rotation;
        }
        if (LookAt is { } look && look.IsAlive())
        {
            var dir = look.Position - position;
            if (dir.LengthSquared() > 1e-8f)
                rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
        }
        return new CameraPose(position, rotation, FieldOfView);
    }
}
