using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Audio;

/// <summary>
/// The audio state of one world: enabled sources and the listener. Playback positions advance in real
/// (unscaled) time at the end of each frame, so a sound's end is known without a device.
/// </summary>
public sealed class AudioWorld : WorldSystem
{
    private readonly List<AudioSource> sources = [];
    private float listenerVolume = 1f;

    public static AudioWorld Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<AudioWorld>() ?? world.AddSystem(new AudioWorld());
    }

    public IReadOnlyList<AudioSource> Sources => sources;

    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    public bool ListenerPaused { get; set; }

    internal void Add(AudioSource s)
    {
        if (!sources.Contains(s))
            sources.Add(s);
    }

    internal void Remove(AudioSource s) => sources.Remove(s);

    /// <summary>One-shots not taken by a backend during the last frame are dropped, not replayed later.</summary>
    public override void BeginFrame()
    {
        foreach (var s in sources)
            s.ClearOneShots();
    }

    public override void EndOfFrame()
    {
        var dt = World.Time.UnscaledDeltaTime;
        for (var i = 0; i < sources.Count; i++)
            sources[i].Advance(dt);
    }
}
