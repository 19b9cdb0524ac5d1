using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Engine.Audio;

/// <summary>
/// The audio state of one world: enabled sources and the listener. Playback positions advance in real
/// (unscaled) time at the end of each frame, so a sound's end is known without a device. The listener
/// stands at the main camera; at the end of each frame every spatial source learns how much of it
/// reaches there, and only the <see cref="MaxSpatialVoices"/> loudest playing ones are voiced.
/// </summary>
public sealed class AudioWorld : WorldSystem
{
    public const int DefaultSpatialVoices = 4;

    private readonly List<AudioSource> sources = [];
    private readonly List<AudioSource> loudest = new(DefaultSpatialVoices + 1);
    private float listenerVolume = 1f;
    private int maxSpatialVoices = DefaultSpatialVoices;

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

    /// <summary>Where the listener stood at the end of the last frame; null without a camera (spatial sources are then silent).</summary>
    public Vector3? ListenerPosition { get; private set; }

    /// <summary>How many spatial sources may sound at once; the rest are culled, quietest first.</summary>
    public int MaxSpatialVoices
    {
        get => maxSpatialVoices;
        set
        {
            maxSpatialVoices = Math.Max(0, value);
            loudest.Capacity = Math.Max(loudest.Capacity, maxSpatialVoices + 1);
        }
    }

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
        Spatialise();
        var dt = World.Time.UnscaledDeltaTime;
        for (var i = 0; i < sources.Count; i++)
            sources[i].Advance(dt);
    }

    /// <summary>Distance gains and the voice limit, against the camera's place after every camera has moved.</summary>
    private void Spatialise()
    {
        ListenerPosition = World.GetSystem<RenderWorld>()?.MainCamera is { } cam ? cam.Transform.Position : null;
        loudest.Clear();
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s.IsSpatial)
            {
                s.Hear(1f, culled: false);
                continue;
            }
            var gain = ListenerPosition is { } at ? s.GainAt(Vector3.Distance(at, s.Transform.Position)) : 0f;
            s.Hear(gain, culled: true);
            if (gain > 0f && s.IsPlaying)
                Offer(s);
        }
        foreach (var s in loudest)
            s.Hear(s.DistanceGain, culled: false);
    }

    /// <summary>Keeps <see cref="loudest"/> the loudest sources so far, loudest first.</summary>
    private void Offer(AudioSource s)
    {
        if (maxSpatialVoices == 0)
            return;
        var loudness = s.Volume * s.DistanceGain;
        var at = loudest.Count;
        while (at > 0 && loudest[at - 1].Volume * loudest[at - 1].DistanceGain < loudness)
            at--;
        if (at >= maxSpatialVoices)
            return;
        if (loudest.Count == maxSpatialVoices)
            loudest.RemoveAt(loudest.Count - 1);
        loudest.Insert(at, s);
    }
}
