namespace Wingcrash.Engine.Rendering.Meshes;

/// <summary>Built-in shapes. Cube and sphere span 1 unit; cylinder and capsule are 2 tall and 1 wide; cone is 1 tall; plane is 10 × 10 facing up.</summary>
public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Capsule,
}
