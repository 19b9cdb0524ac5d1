namespace Wingcrash.Engine.CameraRig;

/// <summary>Which frame a rig's orbits turn with.</summary>
public enum BindingMode
{
    /// <summary>The target's full rotation.</summary>
    LockToTarget,

    /// <summary>The target's heading and pitch, never its roll.</summary>
    LockToTargetNoRoll,

    /// <summary>The target's heading only; the orbits stay level.</summary>
    LockToTargetWithWorldUp,

    /// <summary>World axes; only the horizontal axis value turns the camera around.</summary>
    WorldSpace,
}
