using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Scenery;

/// <summary>A route marker: shown while a level is laid out, hidden when it plays.</summary>
public sealed class Waypoint : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Renderer>() is { } r)
            r.Enabled = false;
    }
}
