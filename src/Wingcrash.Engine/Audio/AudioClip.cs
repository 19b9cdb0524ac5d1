namespace Wingcrash.Engine.Audio;

/// <summary>A sound by name: what to synthesise and for how long. Equal kinds and durations share one buffer in the backend.</summary>
public sealed record AudioClip(string Name, SynthKind Kind, float Duration)
{
    public static AudioClip EngineHum { get; } = new("EngineHum", SynthKind.EngineHum, 1f);

    public static AudioClip Explosion { get; } = new("Explosion", SynthKind.Explosion, 1.6f);

    public static AudioClip Collapse { get; } = new("Collapse", SynthKind.Collapse, 2.2f);

    public static AudioClip Click { get; } = new("Click", SynthKind.Click, 0.08f);

    public static AudioClip Cash { get; } = new("Cash", SynthKind.Cash, 0.6f);

    public static AudioClip Brake { get; } = new("Brake", SynthKind.Brake, 1.2f);

    public static AudioClip CheckpointChime { get; } = new("CheckpointChime", SynthKind.CheckpointChime, 0.9f);

    public static AudioClip MusicLoop { get; } = new("MusicLoop", SynthKind.MusicLoop, 16f);

    public static AudioClip Wind { get; } = new("Wind", SynthKind.Wind, 2f);

    public static AudioClip Whoosh { get; } = new("Whoosh", SynthKind.Whoosh, 0.7f);

    /// <summary>Played through a stream refilled as it goes rather than a fixed buffer.</summary>
    public bool IsStreamed => Kind == SynthKind.EngineHum;
}
