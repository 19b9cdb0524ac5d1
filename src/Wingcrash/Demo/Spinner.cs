using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Demo;

/// <summary>Turns its object about a local axis at a steady rate (propellers).</summary>
internal sealed class Spinner : Behaviour
{
    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    public float DegreesPerSecond { get; set; } = 1440f;

    protected internal override void Update() => Transform.Rotate(Axis, DegreesPerSecond * Time.DeltaTime);
}
