using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;

namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// A camera position the brain can hand the view to. The live one (active and enabled) with the
/// highest priority wins; among equals, the one enabled last. This base sits at its own transform,
/// looking at <see cref="LookAt"/> when set; <see cref="FreeLookRig"/> orbits a target instead.
/// </summary>
public class VirtualCamera : Behaviour
{
    private int priority = 10;

    public int Priority
    {
        get => priority;
        set
        {
            priority = value;
            if (IsActiveAndEnabled)
                CameraRegistry.Of(GameObject.World).Touch();
        }
    }

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    public float FieldOfView { get; set; } = 60f;

    /// <summary>Order in which cameras went live; the brain breaks priority ties with it.</summary>
    internal long LiveSince { get; set; }

    protected internal override void OnEnable() => CameraRegistry.Of(GameObject.World).Add(this);

    protected internal override void OnDisable() => CameraRegistry.Of(GameObject.World).Remove(this);

    /// <summary>The pose this camera asks for this frame, after <paramref name="deltaTime"/> seconds.</summary>
    public virtual CameraPose Evaluate(float deltaTime)
    {
        var position = Transform.Position;
        var rotation = LookAt.IsAlive() ? MathUtil.LookRotation(LookAt.Position - position, Vector3.UnitY) : Transform.Rotation;
        return new CameraPose(position, rotation, FieldOfView);
    }

    /// <summary>Forgets smoothing state so the next pose snaps (after a teleport or when going live).</summary>
    public virtual void ResetDamping()
    {
    }
}
