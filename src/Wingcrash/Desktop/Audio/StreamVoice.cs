using Raylib_cs;
using Wingcrash.Engine.Audio;

namespace Wingcrash.Desktop.Audio;

/// <summary>
/// The engine hum: a stream refilled as it plays, synthesised at the source's pitch with a running
/// phase, so pitch glides without clicks. A source the engine culls (out of earshot or past the voice
/// limit) is held like a paused one, so no stream is synthesised for a plane nobody can hear.
/// </summary>
internal sealed class StreamVoice : IVoice
{
    private const int Frames = 4096;
    private readonly AudioStream stream;
    private readonly float[] buffer = new float[Frames];
    private double phase;
    private bool playing;

    public StreamVoice(AudioClip clip)
    {
        Clip = clip;
        Raylib.SetAudioStreamBufferSizeDefault(Frames);
        stream = Raylib.LoadAudioStream(SoundSynth.SampleRate, 32, 1);
    }

    public AudioClip Clip { get; }

    public unsafe void Sync(AudioSource source)
    {
        var run = source.IsPlaying && !source.IsEffectivelyPaused && !source.IsCulled;
        if (run != playing)
        {
            if (run)
            {
                Refill(source.Pitch);
                Refill(source.Pitch);
                Raylib.PlayAudioStream(stream);
            }
            else
            {
                Raylib.PauseAudioStream(stream);
            }
            playing = run;
        }
        if (!run)
            return;
        Raylib.SetAudioStreamVolume(stream, source.EffectiveVolume);
        while (Raylib.IsAudioStreamProcessed(stream))
            Refill(source.Pitch);
    }

    private unsafe void Refill(float pitch)
    {
        SoundSynth.EngineHum(buffer, ref phase, pitch);
        fixed (float* p = buffer)
            Raylib.UpdateAudioStream(stream, p, Frames);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
