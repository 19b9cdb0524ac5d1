using Jitter2.LinearMath;

namespace Wingcrash.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Solver pose at the end of the previous step: contact sweeps start here.</summary>
    internal JVector SweepFromPosition { get; set; }

    internal JQuaternion SweepFromOrientation { get; set; }

    /// <summary>The body jumped this step (placed by code, or moved too far to be a motion): no sweep.</summary>
    internal bool Teleported { get; set; }

    /// <summary>Where a kinematic body's transform wants it at the end of this step.</summary>
    internal JVector TargetPosition { get; set; }

    internal JQuaternion TargetOrientation { get; set; }
}
