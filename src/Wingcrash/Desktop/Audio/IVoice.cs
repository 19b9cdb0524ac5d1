using Wingcrash.Engine.Audio;

namespace Wingcrash.Desktop.Audio;

/// <summary>The device side of one audio source.</summary>
internal interface IVoice : IDisposable
{
    AudioClip Clip { get; }

    /// <summary>Follows the source's play count, playing, pause, volume and pitch.</summary>
    void Sync(AudioSource source);
}
