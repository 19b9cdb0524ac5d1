/*
 * Carries the state of the world's audio sources over to the sound device. Start opens the device,
 * and Sync then gives each source that has a clip a voice that follows it, plays its one-shots and
 * releases the voices of sources no longer listed. Each buffered clip is rendered once into a
 * shared Sound, and voices and one-shot pools play aliases of it, so those must go before the
 * sounds do. When no device opened, Sync and Dispose return at once.
 */
using Raylib_cs;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;

namespace Wingcrash.Desktop.Audio;

/// <summary>
/// Plays the engine's audio state through raylib's device once per frame. Without a device (a
/// server, Xvfb) it says so in one log line and does nothing else; the game runs the same.
/// </summary>
internal sealed class AudioBackend : IDisposable
{
    private readonly Dictionary<AudioSource, IVoice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly Dictionary<AudioClip, OneShotPool> oneShotPools = [];
    private readonly List<OneShot> shots = [];
    private readonly List<AudioSource> gone = [];
    private readonly HashSet<AudioSource> seen = new(ReferenceEqualityComparer.Instance);

    private AudioBackend(bool ready) => Ready = ready;

    public bool Ready { get; }

    public static AudioBackend Start()
    {
        // Raylib prints several lines when no device opens; the game prints one.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        NativeStderr.Hush(Raylib.InitAudioDevice);
        var ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Log.Info(ready ? "audio: playing through the default output device" : "audio: no output device; running silent");
        return new AudioBackend(ready);
    }

    /// <summary>Mirrors every source of <paramref name="world"/>: starts, stops, pauses, volume, pitch, one-shots.</summary>
    public void Sync(World world)
    {
        if (!Ready)
            return;
        seen.Clear();
        foreach (var source in AudioWorld.Of(world).Sources)
        {
            seen.Add(source);
            if (source.Clip is { } clip)
            {
                // A voice is bound to one clip, so a source that now holds a different clip object
                // gets a new voice and the old one is disposed.
                if (!voices.TryGetValue(source, out var voice) || !ReferenceEquals(voice.Clip, clip))
                {
                    voice?.Dispose();
                    voice = clip.IsStreamed ? new StreamVoice(clip) : new SoundVoice(clip, SoundFor(clip));
                    voices[source] = voice;
                }
                voice.Sync(source);
            }
            shots.Clear();
            source.TakeOneShots(shots);
            foreach (var shot in shots)
                PlayOneShot(shot, source);
        }
        // Voices whose source was not met in the pass above belong to sources that have left the
        // world.
        gone.Clear();
        foreach (var s in voices.Keys)
            if (!seen.Contains(s))
                gone.Add(s);
        foreach (var s in gone)
        {
            voices[s].Dispose();
            voices.Remove(s);
        }
    }

    private void PlayOneShot(OneShot shot, AudioSource source)
    {
        // A one-shot that arrives while its source is paused or culled is skipped here, not kept
        // for later.
        if (shot.Clip.IsStreamed || source.IsEffectivelyPaused || source.IsCulled)
            return;
        if (!oneShotPools.TryGetValue(shot.Clip, out var pool))
        {
            pool = new OneShotPool(SoundFor(shot.Clip));
            oneShotPools[shot.Clip] = pool;
        }
        // The pool hands out its four aliases in turn, so a fifth overlapping shot of a clip
        // reuses the first one. Volume and pitch are set on that alias alone.
        var sound = pool.Next();
        Raylib.SetSoundVolume(sound, source.EffectiveVolume * shot.VolumeScale);
        Raylib.SetSoundPitch(sound, MathF.Max(0.05f, source.Pitch));
        Raylib.PlaySound(sound);
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var s))
            return s;
        s = LoadSound(SoundSynth.Render(clip));
        sounds[clip] = s;
        return s;
    }

    private static unsafe Sound LoadSound(float[] samples)
    {
        // Raylib reads the samples through a raw pointer, so the array stays pinned for the call;
        // LoadSoundFromWave makes its own copy, and the pin can end on return.
        fixed (float* p = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = SoundSynth.SampleRate, SampleSize = 32, Channels = 1, Data = p };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (!Ready)
            return;
        // Aliases share the sample data of their sound, so voices and pools are released before
        // the sounds, and the device closes last.
        foreach (var v in voices.Values)
            v.Dispose();
        foreach (var p in oneShotPools.Values)
            p.Dispose();
        foreach (var s in sounds.Values)
            Raylib.UnloadSound(s);
        voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
