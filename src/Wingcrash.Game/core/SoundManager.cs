/*
 * Applies one change to every source in AllSound, which Awake extends with the wood-break effect
 * when one is assigned. Volume and mute are separate switches: UnMuteAll does not bring back a
 * volume that StopSound zeroed, OnAllSound does.
 */
using Wingcrash.Engine.Audio;

namespace Wingcrash.Game.Core;

/// <summary>Silences, mutes or restores a list of sources at once.</summary>
public sealed class SoundManager : Singleten<SoundManager>
{
    public AudioSource? woodBreakEffect;
    public List<AudioSource> AllSound = [];

    protected override void Awake()
    {
        if (woodBreakEffect is not null)
            AllSound.Add(woodBreakEffect);
    }

    public void StopSound()
    {
        foreach (var s in AllSound)
            s.Volume = 0f;
    }

    public void MuteAll()
    {
        foreach (var s in AllSound)
            s.Mute = true;
    }

    public void UnMuteAll()
    {
        foreach (var s in AllSound)
            s.Mute = false;
    }

    public void OnAllSound()
    {
        foreach (var s in AllSound)
        {
            // Stopped first, so a restored source stays silent until something plays it again.
            s.Stop();
            s.Enabled = true;
            s.Volume = 1f;
        }
    }
}
