using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Game.Screens;

/// <summary>Turns the showroom stand slowly so the player sees the plane from every side.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 18f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.UnscaledDeltaTime, Space.Self);
}
