using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// A camera position the brain can show. The live (active and enabled) camera with the highest
/// <see cref="Priority"/> wins; among equals, the one enabled last. Each computes its pose only
/// while the brain shows it, and places its own transform there.
/// </summary>
public abstract class VirtualCameraBase : Behaviour
{
    internal int activation;

    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    public float FieldOfView { get; set; } = 60f;

    /// <summary>Works out this frame's pose. <paramref name="snap"/> is true on the first frame shown (no damping).</summary>
    internal CameraPose Evaluate(float dt, bool snap)
    {
        var pose = Compute(dt, snap);
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        return pose;
    }

    protected abstract CameraPose Compute(float dt, bool snap);

    protected internal override void OnEnable() => CameraRigSystem.For(GameObject.World).Register(this);

    protected internal override void OnDisable() => CameraRigSystem.For(GameObject.World).Unregister(this);
}
