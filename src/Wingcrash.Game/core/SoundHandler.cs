using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Storage;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

/// <summary>The shared audio sources everything else plays by name. The music ignores the listener volume, so the two menu sliders set music and effects apart.</summary>
public sealed class SoundHandler : Singleten<SoundHandler>
{
    public AudioSource? bgSound;
    public AudioSource? btnClickSound;
    public AudioSource? brakeSound;
    public AudioSource? cashSound;
    public AudioSource? buildingExplodeSound;
    public AudioSource? buildingCollpaseSound;
    public string planeAudioMixer1 = "Planes";
    public string planeSoundAudioMixer = "PlayerPlane";

    protected override void Awake()
    {
        ApplyStoredVolumes();
        if (bgSound is null)
            return;
        bgSound.IgnoreListenerVolume = true;
        bgSound.Play();
    }

    /// <summary>
    /// The menu's sliders only notify when they move, so a stored volume (0 included) is applied here at
    /// every scene start; keys never written leave the scene's own volumes.
    /// </summary>
    private void ApplyStoredVolumes()
    {
        if (bgSound is not null && Prefs.HasKey(K.Sound))
            bgSound.Volume = Prefs.GetFloat(K.Sound);
        if (Prefs.HasKey(K.Music))
            AudioListener.Volume = Prefs.GetFloat(K.Music);
    }

    public void PlayBtnClickSound() => btnClickSound?.Play();

    public void PlayBrakeSound() => brakeSound?.Play();

    public void StopBrakeSound() => brakeSound?.Stop();
}
