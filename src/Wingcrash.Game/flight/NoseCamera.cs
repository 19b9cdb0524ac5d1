using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Flight;

/// <summary>The cockpit view: a camera fixed just above and behind the plane's nose, turning with the plane.</summary>
public sealed class NoseCamera : VirtualCamera
{
    /// <summary>Where the eye sits in the plane's own frame (units; y up, z forward): over the nose, clear of every fuselage.</summary>
    public Vector3 eye = new(0f, 1.9f, 4.6f);

    public Transform? plane;

    public override CameraPose Evaluate(float deltaTime)
    {
        if (!plane.IsAlive())
            return base.Evaluate(deltaTime);
        var rotation = plane.Rotation;
        return new CameraPose(plane.Position + Vector3.Transform(eye, rotation), rotation, FieldOfView);
    }
}
