using Raylib_cs;
using Wingcrash.Engine.Audio;

namespace Wingcrash.Desktop.Audio;

/// <summary>A source playing a buffered clip through its own alias of the clip's sound.</summary>
internal sealed class SoundVoice(AudioClip clip, Sound shared) : IVoice
{
    private readonly Sound sound = Raylib.LoadSoundAlias(shared);
    private int playCount = -1;
    private bool paused;

    public AudioClip Clip { get; } = clip;

    public void Sync(AudioSource source)
    {
        if (!source.IsPlaying)
        {
            if (Raylib.IsSoundPlaying(sound) || paused)
                Raylib.StopSound(sound);
            paused = false;
            playCount = source.PlayCount;
            return;
        }
        Raylib.SetSoundVolume(sound, source.EffectiveVolume);
        Raylib.SetSoundPitch(sound, MathF.Max(0.05f, source.Pitch));
        var hold = source.IsEffectivelyPaused;
        if (hold != paused)
        {
            if (hold)
                Raylib.PauseSound(sound);
            else
                Raylib.ResumeSound(sound);
            paused = hold;
        }
        // A new Play restarts; a looping source whose sound ran out starts over (sounds have no loop flag).
        if (playCount != source.PlayCount || (!paused && source.Loop && !Raylib.IsSoundPlaying(sound)))
        {
            playCount = source.PlayCount;
            Raylib.PlaySound(sound);
        }
    }

    public void Dispose()
    {
        Raylib.StopSound(sound);
        Raylib.UnloadSoundAlias(sound);
    }
}
