/*
 * Runs a clock that wraps at the period and shows the sprite for the first 55% of each cycle: at
 * 1.2 s, about 0.66 s lit and 0.54 s dark.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Game.Scenery;

/// <summary>Blinks a glow on and off (a target's beacon).</summary>
public sealed class Blinker : Behaviour
{
    public SpriteRenderer? target;
    public float period = 1.2f;
    private float clock;

    protected override void Update()
    {
        if (target is null)
            return;
        clock = (clock + Time.DeltaTime) % period;
        var on = clock < period * 0.55f;
        if (target.Enabled != on)
            target.Enabled = on;
    }
}
