using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Scenery;

/// <summary>A turning prop (windmill, radar dish, beacon): turns about its own <see cref="axis"/> until the level is lost.</summary>
public sealed class AutoRotate : Behaviour
{
    public Vector3 axis = Vector3.UnitY;

    /// <summary>Degrees per second.</summary>
    public float Speed;

    protected override void Update()
    {
        // A lost level freezes the world around the wreck; a won one keeps it alive.
        if (GameManager.Instance is { levelFailCheck: true } || axis == Vector3.Zero)
            return;
        Transform.Rotate(axis, Speed * Time.DeltaTime, Space.Self);
    }
}
