using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// The engine of a computer-flown plane: routed to the sound holder's planes group when it is set up,
/// heard fading with distance (its source is spatial), its pitch rising with the plane's speed. The level's
/// end stops it for good; the pause holds it with every other game sound.
/// </summary>
public sealed class PlaneEngineSound : Behaviour
{
    public AudioSource? source;

    /// <summary>Speed, units per second, at which the engine sounds at its own pitch.</summary>
    public float cruiseSpeed = 100f;

    private bool subscribed;
    private bool silenced;
    private bool tracking;
    private System.Numerics.Vector3 last;
    private float speed;

    public bool IsSilenced => silenced;

    protected override void Start()
    {
        if (source is null)
            return;
        if (SoundHandler.Instance is { } holder)
            source.OutputGroup = holder.planeAudioMixer1;
        GameManager.onStopSound += Silence;
        subscribed = true;
        Sound();
    }

    protected override void OnEnable()
    {
        // A world switched back on brings its planes back with their engines running.
        if (subscribed)
            Sound();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            GameManager.onStopSound -= Silence;
    }

    /// <summary>The level is over: the engine stops and stays stopped.</summary>
    public void Silence()
    {
        silenced = true;
        source?.Stop();
    }

    private void Sound()
    {
        tracking = false;
        if (!silenced && source is { IsPlaying: false })
            source.Play();
    }

    protected override void Update()
    {
        var at = Transform.Position;
        var dt = Time.DeltaTime;
        if (tracking && dt > 0f)
            speed = MathUtil.Lerp(speed, System.Numerics.Vector3.Distance(at, last) / dt, MathUtil.Clamp01(3f * dt));
        last = at;
        tracking = true;
        // Nobody hears a culled engine: its pitch can wait.
        if (source is { IsCulled: false } s)
            s.Pitch = 0.7f + (0.3f * Math.Clamp(speed / cruiseSpeed, 0f, 1.6f));
    }
}
