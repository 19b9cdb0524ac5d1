using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Game.Scenery;

/// <summary>A tripwire: the plane passing it switches on its hurdles (obstacles that wait hidden in the level).</summary>
public sealed class ActivateHurdle : Behaviour
{
    public GameObject[] hurdles = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != LevelEnd.PlayerLayer)
            return;
        foreach (var hurdle in hurdles)
            hurdle.SetActive(true);
    }
}
