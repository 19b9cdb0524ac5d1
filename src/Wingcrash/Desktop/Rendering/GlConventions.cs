using System.Numerics;
using Wingcrash.Engine.Rendering.Cameras;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed, row-vector space meets raylib's right-handed,
/// column-major OpenGL. Model matrices stay in engine space (so lights and fog work in engine
/// coordinates); the view mirrors z, which turns the engine's clockwise front faces into the ones
/// OpenGL sees as back faces, so the 3D pass culls front faces instead.
/// </summary>
internal static class GlConventions
{
    /// <summary>rlgl's RL_CULL_FACE_FRONT / RL_CULL_FACE_BACK.</summary>
    public const int CullFront = 0;
    public const int CullBack = 1;

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 Model(in Matrix4x4 engineWorld) => Matrix4x4.Transpose(engineWorld);

    public static Matrix4x4 View(in CameraView view) => Matrix4x4.Transpose(view.ViewMatrix * MirrorZ);

    /// <summary>Half extents of the near plane, for rlFrustum.</summary>
    public static (double Right, double Top) NearPlane(in CameraView view)
    {
        var top = view.Near * Math.Tan(view.FieldOfView * 0.5 * Math.PI / 180.0);
        return (top * view.Aspect, top);
    }
}
