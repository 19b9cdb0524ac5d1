using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Game.Flight;

/// <summary>Tells the flight model when the plane rests on ground (layers 7 and 11) and at what height. One contact at a time.</summary>
public sealed class GroundDetecion : Behaviour
{
    public bool isGrounded;
    public float yPos;
    private SimpleAirPlaneController? plane;

    internal static bool IsGround(Collider c) => c.GameObject.Layer is 7 or 11;

    protected override void Awake() => plane = GetComponentInParent<SimpleAirPlaneController>();

    protected override void OnTriggerEnter(Collider other) => Enter(other);

    protected override void OnCollisionEnter(Collision collision) => Enter(collision.Collider);

    protected override void OnTriggerExit(Collider other) => Exit(other);

    protected override void OnCollisionExit(Collision collision) => Exit(collision.Collider);

    private void Enter(Collider other)
    {
        if (!IsGround(other) || isGrounded || plane is null)
            return;
        var height = plane.Transform.Position.Y;
        yPos = height;
        isGrounded = true;
        plane.SetGroundStatus(true);
        plane.currentGroundLevelHeight = height;
    }

    private void Exit(Collider other)
    {
        if (!IsGround(other) || !isGrounded)
            return;
        isGrounded = false;
        plane?.SetGroundStatus(false);
    }
}
