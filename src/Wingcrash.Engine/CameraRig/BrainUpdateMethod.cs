namespace Wingcrash.Engine.CameraRig;

public enum BrainUpdateMethod
{
    /// <summary>After every LateUpdate (and after tweens) of the frame.</summary>
    LateUpdate,

    /// <summary>In each physics step, after the bodies moved (for targets that move only there).</summary>
    FixedUpdate,
}
