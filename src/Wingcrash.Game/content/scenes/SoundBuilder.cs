/*
 * Builds the "Sounds" object with one child AudioSource per effect and shares the sources out
 * between SoundHandler, SoundManager and the hub's checkpoint field. Build chooses clip, loop and
 * volume, and Source turns each choice into a configured child.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The shared sound holders: music, clicks, brake, cash, explosions and the checkpoint chime.</summary>
internal static class SoundBuilder
{
    public static void Build(ReferenceManager hub)
    {
        var root = new GameObject("Sounds");
        var handler = root.AddComponent<SoundHandler>();
        handler.bgSound = Source(root, "Music", AudioClip.MusicLoop, loop: true, volume: 0.6f);
        handler.btnClickSound = Source(root, "Click", AudioClip.Click);
        handler.brakeSound = Source(root, "Brake", AudioClip.Brake, loop: true);
        handler.cashSound = Source(root, "Cash", AudioClip.Cash);
        handler.buildingExplodeSound = Source(root, "Explosion", AudioClip.Explosion);
        handler.buildingCollpaseSound = Source(root, "Collapse", AudioClip.Collapse);
        hub.checkPointSound = Source(root, "Checkpoint", AudioClip.CheckpointChime);
        var manager = root.AddComponent<SoundManager>();
        // Plays the same clip as the collapse sound but through its own source, so stopping or
        // changing one leaves the other alone.
        manager.woodBreakEffect = Source(root, "WoodBreak", AudioClip.Collapse);
        // Holds the handler's own sources, not copies, so both handler fields must be set before
        // this line.
        manager.AllSound = [handler.buildingExplodeSound, handler.buildingCollpaseSound];
    }

    private static AudioSource Source(GameObject root, string name, AudioClip clip, bool loop = false, float volume = 1f)
    {
        var go = new GameObject(name, root.Transform);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        // No source starts by itself, not even the looping music; each needs an explicit play.
        source.PlayOnAwake = false;
        source.Volume = volume;
        return source;
    }
}
