namespace Wingcrash.Engine.CameraRig;

/// <summary>Which frame a free-look rig's orbits turn with.</summary>
public enum BindingMode
{
    /// <summary>The target's heading and pitch, without its roll: the camera stays behind the nose.</summary>
    LockToTargetNoRoll,

    /// <summary>The target's heading only; the orbit stays level with the world.</summary>
    LockToTargetWithWorldUp,

    /// <summary>World axes: the horizontal axis value alone decides the side the camera looks from.</summary>
    WorldSpace,
}
