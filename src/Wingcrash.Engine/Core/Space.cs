namespace Wingcrash.Engine.Core;

/// <summary>Frame of reference for <see cref="Transform.Rotate(System.Numerics.Vector3, float, Space)"/> and translation.</summary>
public enum Space
{
    Self,
    World,
}
