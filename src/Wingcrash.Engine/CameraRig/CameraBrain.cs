using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// Sits on the real camera and moves it to the pose of the highest-priority live virtual camera,
/// blending over <see cref="BlendTime"/> when the winner changes (or cutting, after <see cref="Cut"/>), then
/// shaking it by <see cref="Shake"/>. Runs after the frame's updates or in the physics step, as
/// <see cref="UpdateMethod"/> says.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private VirtualCamera? liveCamera;
    private CameraPose from;
    private CameraPose last;
    private float blendLeft;
    private Camera? lens;
    private bool cutNext;

    public BrainUpdateMethod UpdateMethod { get; set; } = BrainUpdateMethod.LateUpdate;

    public float BlendTime { get; set; } = 0.5f;

    /// <summary>Knocks on top of the live camera's pose; the blends never see them.</summary>
    public CameraShake Shake { get; } = new();

    /// <summary>The virtual camera that has the view now.</summary>
    public VirtualCamera? LiveCamera => liveCamera;

    /// <summary>The brain of the current world's main view (the first enabled one).</summary>
    public static CameraBrain? Main => World.HasCurrent ? CameraRegistry.Of(World.Current).MainBrain : null;

    /// <summary>The next change of live camera (in this frame's drive) snaps instead of blending, and a blend under way ends.</summary>
    public void Cut()
    {
        cutNext = true;
        blendLeft = 0f;
    }

    protected internal override void Awake() => lens = GetComponent<Camera>();

    protected internal override void OnEnable() => CameraRegistry.Of(GameObject.World).AddBrain(this);

    protected internal override void OnDisable() => CameraRegistry.Of(GameObject.World).RemoveBrain(this);

    protected internal override void LateUpdate()
    {
        if (UpdateMethod == BrainUpdateMethod.LateUpdate)
            Drive(Time.DeltaTime);
    }

    protected internal override void FixedUpdate()
    {
        if (UpdateMethod == BrainUpdateMethod.FixedUpdate)
            Drive(Time.DeltaTime);
    }

    private void Drive(float dt)
    {
        var best = CameraRegistry.Of(GameObject.World).Best();
        if (best is null)
            return;
        if (best != liveCamera)
        {
            from = liveCamera is null ? best.Evaluate(dt) : last;
            blendLeft = liveCamera is null || cutNext ? 0f : BlendTime;
            liveCamera = best;
        }
        var pose = best.Evaluate(dt);
        if (blendLeft > 0f)
        {
            blendLeft = MathF.Max(0f, blendLeft - dt);
            var t = 1f - (blendLeft / BlendTime);
            pose = CameraPose.Lerp(from, pose, t * t * (3f - (2f * t)));
        }
        cutNext = false;
        last = pose;
        pose = Shake.Apply(pose, dt);
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        if (lens is not null)
            lens.FieldOfView = pose.FieldOfView;
    }
}
