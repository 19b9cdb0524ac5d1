using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.CameraRig;

/// <summary>The live virtual cameras of a world.</summary>
internal sealed class CameraRegistry : WorldSystem
{
    private readonly List<VirtualCamera> live = [];
    private readonly List<CameraBrain> brains = [];
    private long counter;

    public static CameraRegistry Of(World world) => world.GetSystem<CameraRegistry>() ?? world.AddSystem(new CameraRegistry());

    public void Add(VirtualCamera camera)
    {
        camera.LiveSince = ++counter;
        camera.ResetDamping();
        if (!live.Contains(camera))
            live.Add(camera);
    }

    public void Remove(VirtualCamera camera) => live.Remove(camera);

    public void Touch() => counter++;

    public void AddBrain(CameraBrain brain) => brains.Add(brain);

    public void RemoveBrain(CameraBrain brain) => brains.Remove(brain);

    /// <summary>The first enabled brain: the one on the main view.</summary>
    public CameraBrain? MainBrain
    {
        get
        {
            foreach (var b in brains)
                if (b.IsActiveAndEnabled)
                    return b;
            return null;
        }
    }

    /// <summary>The highest-priority live camera; ties go to the one that went live last.</summary>
    public VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        foreach (var c in live)
        {
            if (!c.IsActiveAndEnabled)
                continue;
            if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.LiveSince > best.LiveSince))
                best = c;
        }
        return best;
    }
}
