using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Game.Flight;

/// <summary>
/// Holds a landed wreck still once it has been still for a moment. Its compound body keeps rocking on its
/// contacts, too fast to fall asleep but enough to creep metres over a few seconds. The body stays dynamic
/// (the flight code reads a kinematic body as a flying plane); its motion is cancelled each step instead.
/// Added when the wreck lands, on the plane itself: the flight controller is switched off by then.
/// </summary>
public sealed class WreckRest : Behaviour
{
    /// <summary>Below this speed (u/s, and rad/s of spin) the wreck counts as still.</summary>
    public const float RestSpeed = 0.3f;

    /// <summary>Seconds still after which the wreck is frozen where it lies.</summary>
    public const float SettleTime = 0.5f;

    private Rigidbody? body;
    private float stillFor;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (body is null || body.IsKinematic)
            return;
        if (stillFor < SettleTime)
        {
            var still = body.Velocity.Length() < RestSpeed && body.AngularVelocity.Length() < RestSpeed;
            stillFor = still ? stillFor + Engine.Timing.Time.FixedDeltaTime : 0f;
            return;
        }
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
