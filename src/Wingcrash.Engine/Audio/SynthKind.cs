namespace Wingcrash.Engine.Audio;

/// <summary>Sounds the backend synthesises in code (no audio files ship with the game).</summary>
public enum SynthKind
{
    /// <summary>A continuous propeller drone; streamed so pitch changes stay smooth.</summary>
    EngineHum,
    Explosion,
    Collapse,
    Click,
    Cash,
    Brake,
    CheckpointChime,
    MusicLoop,
    Wind,
    Whoosh,
}
