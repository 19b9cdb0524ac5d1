namespace Wingcrash.Engine.Audio;

/// <summary>A fire-and-forget play of <paramref name="Clip"/> at <paramref name="VolumeScale"/> of its source's volume.</summary>
public readonly record struct OneShot(AudioClip Clip, float VolumeScale);
