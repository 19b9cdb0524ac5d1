using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// Sits on the main camera's object and moves it to the best live virtual camera each update
/// (after the frame's LateUpdates, or in each physics step when <see cref="UpdateMethod"/> says so).
/// A change of camera blends over <see cref="DefaultBlend"/> seconds of scaled time from where the
/// view was. <see cref="FieldOfView"/> carries the lens for the renderer's camera.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private CameraPose blendFrom;
    private float blendElapsed;
    private bool blending;
    private bool hasPose;

    public BrainUpdateMethod UpdateMethod { get; set; } = BrainUpdateMethod.LateUpdate;

    public float DefaultBlend { get; set; } = 0.5f;

    public VirtualCameraBase? ActiveCamera { get; private set; }

    public bool IsBlending => blending;

    public float FieldOfView { get; private set; } = 60f;

    protected internal override void OnEnable() => CameraRigSystem.For(GameObject.World).Register(this);

    protected internal override void OnDisable() => CameraRigSystem.For(GameObject.World).Unregister(this);

    internal void Tick(VirtualCameraBase? best, float dt)
    {
        if (best is null)
            return;
        var snap = false;
        if (best != ActiveCamera)
        {
            if (hasPose && ActiveCamera is not null && DefaultBlend > 0f)
            {
                blendFrom = new CameraPose(Transform.Position, Transform.Rotation, FieldOfView);
                blendElapsed = 0f;
                blending = true;
            }
            ActiveCamera = best;
            snap = true;
        }
        var pose = best.Evaluate(dt, snap);
        if (blending)
        {
            blendElapsed += dt;
            var t = Math.Clamp(blendElapsed / DefaultBlend, 0f, 1f);
            // Smooth start and stop, like an eased cut.
            t = t * t * (3f - (2f * t));
            pose = CameraPose.Lerp(blendFrom, pose, t);
            blending = blendElapsed < DefaultBlend;
        }
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        FieldOfView = pose.FieldOfView;
        hasPose = true;
    }
}
