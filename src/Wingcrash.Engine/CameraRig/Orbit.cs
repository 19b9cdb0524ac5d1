namespace Wingcrash.Engine.CameraRig;

/// <summary>One ring of a free-look rig: height above the target and radius around it. Mutable in place: <c>rig.Orbits[1].Radius = 450</c>.</summary>
public struct Orbit(float height, float radius)
{
    public float Height = height;
    public float Radius = radius;
}
