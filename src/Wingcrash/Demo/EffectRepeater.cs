using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Demo;

/// <summary>Replays a one-off effect (an explosion) at a fixed interval.</summary>
internal sealed class EffectRepeater : Behaviour
{
    public float Interval { get; set; } = 3f;

    protected internal override void Start() => InvokeRepeating(nameof(Fire), 0.3f, Interval);

    private void Fire() => GetComponent<ParticleSystem>()!.Play();
}
