namespace Wingcrash.Engine.CameraRig;

/// <summary>One ring of a free-look rig: how high above the target it sits and how far out.</summary>
public sealed class Orbit(float height, float radius)
{
    public float Height { get; set; } = height;

    public float Radius { get; set; } = radius;
}
