namespace Wingcrash.Engine.CameraRig;

/// <summary>When a <see cref="CameraBrain"/> moves its camera.</summary>
public enum BrainUpdateMethod
{
    /// <summary>After the frame's own updates: smooth for objects moved in Update.</summary>
    LateUpdate,

    /// <summary>In the physics step: smooth for bodies moved by physics.</summary>
    FixedUpdate,
}
