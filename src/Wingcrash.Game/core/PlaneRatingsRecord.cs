namespace Wingcrash.Game.Core;

/// <summary>One plane's ratings (0..1) shown as bars on the plane selection.</summary>
#pragma warning disable CA1711, IDE1006 // the scene data knows this record by this name
public sealed class planeAspects
#pragma warning restore CA1711, IDE1006
{
    public float maxSpeed;
    public float durability;
    public float handling;
    public float breaking;
}
