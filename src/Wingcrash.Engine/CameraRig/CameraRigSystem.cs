using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// Knows the live virtual cameras and brains of a world and runs each brain at its moment: after
/// every LateUpdate (add this system after the tween system so tweened targets are seen in place)
/// or at the end of each physics step.
/// </summary>
public sealed class CameraRigSystem : WorldSystem
{
    private readonly List<VirtualCameraBase> cameras = [];
    private readonly List<CameraBrain> brains = [];
    private int activations;

    public static CameraRigSystem For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<CameraRigSystem>() ?? world.AddSystem(new CameraRigSystem());
    }

    public IReadOnlyList<VirtualCameraBase> Cameras => cameras;

    /// <summary>The live camera with the highest priority; the later enabled wins a tie.</summary>
    public VirtualCameraBase? Best()
    {
        VirtualCameraBase? best = null;
        foreach (var c in cameras)
        {
            if (!c.IsActiveAndEnabled)
                continue;
            if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.activation > best.activation))
                best = c;
        }
        return best;
    }

    internal void Register(VirtualCameraBase camera)
    {
        camera.activation = ++activations;
        if (!cameras.Contains(camera))
            cameras.Add(camera);
    }

    internal void Unregister(VirtualCameraBase camera) => cameras.Remove(camera);

    internal void Register(CameraBrain brain)
    {
        if (!brains.Contains(brain))
            brains.Add(brain);
    }

    internal void Unregister(CameraBrain brain) => brains.Remove(brain);

    public override void FixedStep(float dt) => Run(BrainUpdateMethod.FixedUpdate, dt);

    public override void LateUpdate() => Run(BrainUpdateMethod.LateUpdate, World.Time.FrameDeltaTime);

    private void Run(BrainUpdateMethod method, float dt)
    {
        var best = Best();
        for (var i = 0; i < brains.Count; i++)
        {
            var brain = brains[i];
            if (brain.UpdateMethod != method)
                continue;
            try
            {
                brain.Tick(best, dt);
            }
            catch (Exception e) when (World.ReportException(e, brain))
            {
            }
        }
    }
}
