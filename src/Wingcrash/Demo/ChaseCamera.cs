/*
 * Each LateUpdate, eases its own transform toward a point behind and above Target, then turns it
 * to look ahead of the target. Without a Target it stays where it is.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Demo;

/// <summary>Follows a target from behind and above with a little lag, after it has moved this frame.</summary>
internal sealed class ChaseCamera : Behaviour
{
    public Transform? Target { get; set; }

    public float Distance { get; set; } = 12f;

    public float Height { get; set; } = 3.2f;

    public float Stiffness { get; set; } = 5f;

    private bool placed;

    protected internal override void LateUpdate()
    {
        if (Target is null)
            return;
        // Cutting y to 0.3 makes the camera swing less in height than the nose when the target
        // climbs or dives.
        var flatForward = Vector3.Normalize(Target.Forward * new Vector3(1f, 0.3f, 1f));
        var desired = Target.Position - (flatForward * Distance) + (Vector3.UnitY * Height);
        // The first placement jumps all the way. After that the exponential keeps the lag
        // independent of frame rate: stiffness 5 at 1/30 s closes about 15% of the gap.
        var k = placed ? 1f - MathF.Exp(-Stiffness * Time.DeltaTime) : 1f;
        placed = true;
        Transform.Position = Vector3.Lerp(Transform.Position, desired, k);
        var up = Vector3.Normalize(Vector3.Lerp(Vector3.UnitY, Target.Up, 0.25f));
        Transform.Rotation = MathUtil.LookRotation(Target.Position + (Target.Forward * 10f) - Transform.Position, up);
    }
}
