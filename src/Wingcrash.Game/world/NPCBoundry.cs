/*
 * Switches the listed AI planes between two sources of a target: their route tracker and the
 * player's transform. Entry disables each tracker and points the AI at the player; exit gives the
 * AI the tracker's own target and enables the tracker again. The zone itself keeps no record of
 * who is chasing, so both handlers simply set the wanted state.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// A zone whose planes leave their routes to chase the player while the player is inside it, at engine
/// power 60, and go back to their routes at power 40 when the player leaves.
/// </summary>
public sealed class NPCBoundry : Behaviour
{
    public const int PlayerLayer = 6;
    public const float ChasePower = 60f;
    public const float RoutePower = 40f;

#pragma warning disable IDE1006 // the level data knows the field by this name
    public GameObject[] boundryNPSs = [];
#pragma warning restore IDE1006

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != PlayerLayer)
            return;
        var player = ReferenceManager.Instance?.mainPlayer;
        foreach (var plane in boundryNPSs)
        {
            if (!plane.IsAlive())
                continue;
            if (plane.GetComponent<WaypointProgressTracker>() is { } tracker)
                tracker.Enabled = false;
            if (plane.GetComponent<AiAircraftController>() is { } ai)
            {
                // With no player registered the target passed is null, yet the chase power is
                // still set.
                ai.SetTarget(player?.Transform);
                ai.maxEnginePower = ChasePower;
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer != PlayerLayer)
            return;
        foreach (var plane in boundryNPSs)
        {
            if (!plane.IsAlive())
                continue;
            var tracker = plane.GetComponent<WaypointProgressTracker>();
            if (plane.GetComponent<AiAircraftController>() is { } ai)
            {
                // The target is read from the tracker, which was only disabled on entry; a plane
                // without a tracker gets null.
                ai.SetTarget(tracker?.target?.Transform);
                ai.maxEnginePower = RoutePower;
            }
            if (tracker is not null)
                tracker.Enabled = true;
        }
    }
}
