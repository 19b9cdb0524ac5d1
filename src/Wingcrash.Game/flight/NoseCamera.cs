using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;

namespace Wingcrash.Game.Flight;

/// <summary>The cockpit view: a camera fixed just above and behind the plane's nose, turning with the plane.</summary>
public sealed class NoseCamera : VirtualCamera
{
    /// <summary>Where the eye sits in the plane's own frame (units; y up, z forward): over the nose, clear of every fuselage.</summary>
    public Vector3 eye = new(0f, 1.9f, 4.6f);

    public Transform? plane;

    /// <summary>Degrees the eye is turned right and raised by free look.</summary>
    public float lookYaw;

    public float lookPitch;

    public override CameraPose Evaluate(float deltaTime)
    {
        if (!plane.IsAlive())
            return base.Evaluate(deltaTime);
        var rotation = plane.Rotation;
        var look = lookYaw == 0f && lookPitch == 0f ? rotation : rotation * MathUtil.Euler(-lookPitch, lookYaw, 0f);
        return new CameraPose(plane.Position + Vector3.Transform(eye, rotation), look, FieldOfView);
    }
}
