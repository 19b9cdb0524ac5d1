using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Audio;

/// <summary>
/// Plays a clip. The state lives here and the backend mirrors it: it restarts its voice whenever
/// <see cref="PlayCount"/> changes and sets volume, pitch and pause from <see cref="EffectiveVolume"/>
/// and <see cref="IsEffectivelyPaused"/> every frame. Disabling the source stops it. A spatial source
/// (<see cref="SpatialBlend"/> above 0) fades with its distance from the listener between
/// <see cref="MinDistance"/> and <see cref="MaxDistance"/>, and only the loudest few of them are voiced.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<OneShot> oneShots = [];
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 500f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>Playback speed and pitch factor, 0..3 (1 = as recorded).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 3f);
    }

    public bool Mute { get; set; }

    /// <summary>Not scaled by the listener's volume (background music with its own slider).</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Keeps playing while the listener is paused (menu sounds over a paused game).</summary>
    public bool IgnoreListenerPause { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Mixer group name, for grouping in settings; the backend does not mix by it.</summary>
    public string OutputGroup { get; set; } = "Master";

    /// <summary>0 = heard the same everywhere (music, the player's own plane), 1 = fades fully with distance.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>Within this distance of the listener a spatial source is heard at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = float.IsFinite(value) ? MathF.Max(0.01f, value) : 1f;
    }

    /// <summary>At this distance and beyond a spatial source is silent (never nearer than <see cref="MinDistance"/>).</summary>
    public float MaxDistance
    {
        get => MathF.Max(maxDistance, minDistance);
        set => maxDistance = float.IsFinite(value) ? value : 500f;
    }

    public bool IsSpatial => spatialBlend > 0f;

    /// <summary>Share of the volume left at the listener's distance this frame, 0..1 (1 for a source that is not spatial).</summary>
    public float DistanceGain { get; private set; } = 1f;

    /// <summary>
    /// A spatial source out of earshot or beyond the voice limit this frame: it keeps its place in the
    /// clip but is heard at volume 0, and the backend holds its voice.
    /// </summary>
    public bool IsCulled { get; private set; }

    /// <summary>Started and not stopped, paused by <see cref="Pause"/>, or finished. A global pause leaves it true.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip (pitch-scaled), advanced at the end of each frame.</summary>
    public float Time { get; private set; }

    /// <summary>Bumped by each <see cref="Play"/> so the backend restarts its voice.</summary>
    public int PlayCount { get; private set; }

    /// <summary>One-shots asked for this frame; the backend takes them with <see cref="TakeOneShots"/>.</summary>
    public IReadOnlyList<OneShot> PendingOneShots => oneShots;

    /// <summary>What the listener hears: 0 when muted, else volume times the listener volume unless ignored.</summary>
    public float EffectiveVolume
    {
        get
        {
            if (Mute || IsCulled)
                return 0f;
            var heard = volume * (1f - spatialBlend + (spatialBlend * DistanceGain));
            if (IgnoreListenerVolume)
                return heard;
            var world = GameObjectOrNull?.World;
            return heard * (world is null ? 1f : AudioWorld.Of(world).ListenerVolume);
        }
    }

    /// <summary>Held by <see cref="Pause"/> or by the listener's pause (unless ignored).</summary>
    public bool IsEffectivelyPaused
    {
        get
        {
            if (IsPaused)
                return true;
            var world = GameObjectOrNull?.World;
            return !IgnoreListenerPause && world is not null && AudioWorld.Of(world).ListenerPaused;
        }
    }

    public void Play()
    {
        IsPlaying = true;
        IsPaused = false;
        Time = 0f;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0f;
    }

    public void Pause()
    {
        if (IsPlaying)
            IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (IsActiveAndEnabled)
            oneShots.Add(new OneShot(clip, Math.Clamp(volumeScale, 0f, 1f)));
    }

    /// <summary>Copies the pending one-shots into <paramref name="into"/> and forgets them.</summary>
    public void TakeOneShots(List<OneShot> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.AddRange(oneShots);
        oneShots.Clear();
    }

    internal void ClearOneShots() => oneShots.Clear();

    /// <summary>
    /// Volume share at <paramref name="distance"/> from the listener: 1 up to <see cref="MinDistance"/>, then
    /// falling as min/d does (the way sound thins out in the open), rescaled to reach 0 at <see cref="MaxDistance"/>.
    /// </summary>
    public float GainAt(float distance)
    {
        var min = minDistance;
        var max = MaxDistance;
        if (distance <= min)
            return 1f;
        if (distance >= max)
            return 0f;
        var floor = min / max;
        return ((min / distance) - floor) / (1f - floor);
    }

    internal void Hear(float gain, bool culled)
    {
        DistanceGain = gain;
        IsCulled = culled;
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying || IsEffectivelyPaused || Clip is null)
            return;
        Time += seconds * pitch;
        if (Time < Clip.Duration)
            return;
        if (Loop && Clip.Duration > 0f)
            Time %= Clip.Duration;
        else
            Stop();
    }

    protected internal override void OnEnable()
    {
        AudioWorld.Of(GameObject.World).Add(this);
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        oneShots.Clear();
        AudioWorld.Of(GameObject.World).Remove(this);
    }
}
