/*
 * Builds the effects that the scene keeps ready but hidden: explosion, win confetti, a cash coin
 * and the black fade. Build stores its objects in the reference hub, while BuildFade returns its
 * canvas for the caller to store. Each root is made inactive once it is set up, so showing an
 * effect means activating its root.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The shared explosion, the win confetti and the full-screen fade.</summary>
internal static class EffectsBuilder
{
    public static void Build(ReferenceManager hub)
    {
        var blast = new GameObject("BlastParticles");
        blast.AddComponent<ParticleSystem>().Settings = ParticlePresets.Blast();
        // Sparks alone read as a small white puff from the chase camera: a fireball and a tall smoke column go with them.
        new GameObject("Fireball", blast.Transform).AddComponent<ParticleSystem>().Settings = ParticlePresets.Fireball();
        // The smoke preset is adjusted before it is handed to the particle system; the cap of 90
        // particles bounds the cost of the column.
        var column = ParticlePresets.Smoke();
        column.EmissionRate = 20f;
        column.StartSize = new(3f, 5f);
        column.StartSpeed = new(3f, 5f);
        column.MaxParticles = 90;
        var smoke = new GameObject("Smoke", blast.Transform);
        smoke.AddComponent<ParticleSystem>().Settings = column;
        var boom = blast.AddComponent<AudioSource>();
        boom.Clip = AudioClip.Explosion;
        // Fireball, smoke and sound hang on this one object, so a single activation brings them
        // all up together.
        blast.SetActive(false);
        hub.blastParticles = blast;

        var win = new GameObject("WinParticles");
        var confetti = win.AddComponent<ParticleSystem>();
        var settings = ParticlePresets.Blast();
        settings.StartColor = Color.FromHex(0xFFC93C);
        settings.EndColor = Color.FromHex(0x3FA9F5).WithAlpha(0f);
        // The confetti borrows the blast preset, recoloured and looped, so it keeps going until it
        // is hidden.
        settings.Looping = true;
        settings.EmissionRate = 60f;
        confetti.Settings = settings;
        win.SetActive(false);
        hub.winPartilcles = win;
        hub.cashPrefab = EngineObject.Instantiate(Engine.Scenes.Resources.Load(Levels.CashCoinPrefab.Path));
        hub.cashPrefab.SetActive(false);
    }

    public static GameObject BuildFade()
    {
        var canvas = UiFactory.Canvas("FadeCanvas", 50);
        var black = UiFactory.Dimmer("Fade", canvas.Transform, UiColor.Black);
        // The image covers the whole screen; as a raycast target it would swallow clicks meant for
        // the screens below.
        black.RaycastTarget = false;
        var group = canvas.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var fader = canvas.AddComponent<Game.Screens.FadeScript>();
        fader.fadeImg = black;
        fader.canGroup = group;
        canvas.SetActive(false);
        return canvas;
    }
}
