using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Audio;

/// <summary>The global listener of the current world: a master volume and a pause for every source.</summary>
public static class AudioListener
{
    /// <summary>Master volume 0..1, applied to every source that does not ignore it.</summary>
    public static float Volume
    {
        get => AudioWorld.Of(World.Current).ListenerVolume;
        set => AudioWorld.Of(World.Current).ListenerVolume = value;
    }

    /// <summary>While true every source that does not ignore the pause holds its place.</summary>
    public static bool Pause
    {
        get => AudioWorld.Of(World.Current).ListenerPaused;
        set => AudioWorld.Of(World.Current).ListenerPaused = value;
    }
}
