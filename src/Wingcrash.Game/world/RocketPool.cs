using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Scenery;

/// <summary>The rockets every launcher shares, built once with the scene; a shot takes one that is not in use.</summary>
public sealed class RocketPool : Behaviour
{
    public Rocket[] rockets = [];

    /// <summary>A rocket that is neither flying nor still showing its blast, or null when all are busy.</summary>
    public Rocket? Take()
    {
        foreach (var r in rockets)
            if (!r.GameObject.ActiveSelf)
                return r;
        return null;
    }
}
