using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Hosting;

/// <summary>Drives one world frame by frame; the desktop backend and the headless host both use it.</summary>
public class EngineHost
{
    public EngineHost(World? world = null)
    {
        World = world ?? new World();
        World.Current = World;
    }

    public World World { get; }

    public bool QuitRequested => World.Application.QuitRequested;

    /// <summary>Advances the world by one frame of <paramref name="seconds"/> real time.</summary>
    public void Step(float seconds) => World.Step(seconds);

    public void SetFocus(bool focused) => World.SetFocus(focused);

    /// <summary>Sends the quit notice to every behaviour; call once before the process ends.</summary>
    public void Shutdown() => World.NotifyQuit();
}
