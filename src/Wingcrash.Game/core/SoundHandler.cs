using Wingcrash.Engine.Audio;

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
        if (bgSound is null)
            return;
        bgSound.IgnoreListenerVolume = true;
        bgSound.Play();
    }

    public void PlayBtnClickSound() => btnClickSound?.Play();

    public void PlayBrakeSound() => brakeSound?.Play();

    public void StopBrakeSound() => brakeSound?.Stop();
}
