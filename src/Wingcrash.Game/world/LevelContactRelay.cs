using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// On each crash part of a plane: while the part flies as a body of its own, its contacts with level
/// objects reach only the part, so it hands them to the plane's <see cref="CollisionsHandler"/>. Once the
/// wreck is one body the plane hears them itself, and the relay stays quiet.
/// </summary>
public sealed class LevelContactRelay : Behaviour
{
    private CollisionsHandler? handler;
    private Rigidbody? ownBody;

    protected override void Awake() => handler = GetComponentInParent<CollisionsHandler>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Relaying())
            handler!.Entered(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Relaying())
            handler!.Stayed(other);
    }

    private bool Relaying()
    {
        // The plane gives each part its body when it starts, and takes it away in a crash.
        if (!ownBody.IsAlive())
            ownBody = GetComponent<Rigidbody>();
        return handler is not null && ownBody.IsAlive();
    }
}
