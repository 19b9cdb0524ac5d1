using System.Numerics;

namespace Wingcrash.Engine.Rendering;

/// <summary>A textured rectangle in the world, facing the camera when <see cref="Billboard"/>, else along the object's forward axis.</summary>
public sealed class SpriteRenderer : Renderer
{
    public GeneratedTexture Texture { get; set; } = GeneratedTexture.SoftDot;

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units (before the object's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool Billboard { get; set; } = true;

    public override RenderBounds Bounds
    {
        get
        {
            var s = Transform.LossyScale;
            var r = MathF.Max(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y)) * 0.5f;
            return new RenderBounds(Transform.Position, new Vector3(r));
        }
    }
}
