using System.Numerics;

namespace Wingcrash.Engine.Rendering.Cameras;

/// <summary>
/// The numbers of one view: pose, lens and the pixel rectangle it fills (x, y of the top-left
/// corner, width, height; y down). A <see cref="Camera"/> makes one each frame; backends make their
/// own for thumbnails. All matrices are left-handed, row-vector (v * M), clip depth in [-w, w].
/// </summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, float Aspect, float Near, float Far, Vector4 PixelRect)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, Near, Far);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>A left-handed perspective matrix for row vectors, depth mapped to [-1, 1].</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * 0.5f * MathF.PI / 180f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>Pixel (x, y down) of a world point, and in z its distance ahead (below 0 behind, with x, y mirrored).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var r = PixelRect;
        return new Vector3(r.X + ((clip.X / w) + 1f) * 0.5f * r.Z, r.Y + (1f - (clip.Y / w)) * 0.5f * r.W, clip.W);
    }

    /// <summary>The ray from the near plane through a pixel (y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var r = PixelRect;
        var nx = (((screen.X - r.X) / r.Z) * 2f) - 1f;
        var ny = 1f - (((screen.Y - r.Y) / r.W) * 2f);
        var tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var local = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        var dir = Vector3.Normalize(Vector3.Transform(local, Rotation));
        return new Ray(Position + Vector3.Transform(local * Near, Rotation), dir);
    }

    /// <summary>Fills the six inward planes: left, right, bottom, top, near, far.</summary>
    public void GetFrustumPlanes(Span<Plane> planes) => GeometryUtility.CalculateFrustumPlanes(ViewProjectionMatrix, planes);
}
