using System.Numerics;

namespace Wingcrash.Engine.Rendering;

/// <summary>Text that hangs at the object's position, always facing the camera, <see cref="Height"/> world units tall.</summary>
public sealed class TextLabel3D : Renderer
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    public float Height { get; set; } = 1f;

    public override RenderBounds Bounds => new(Transform.Position, new Vector3(Height * Math.Max(1, Text.Length) * 0.3f, Height * 0.5f, Height * 0.5f));
}
