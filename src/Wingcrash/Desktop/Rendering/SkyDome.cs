using System.Numerics;
using Raylib_cs;
using Wingcrash.Engine.Rendering.Cameras;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// A dome of vertex colours around the eye (zenith, horizon, ground), so the horizon follows pitch and
/// roll. Horizon and fog share a colour, so distant land melts into it. The dome is pinned to the far
/// plane and drawn after opaque geometry, so only the open sky is shaded, by a shader that does nothing else.
/// </summary>
internal sealed class SkyDome : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    // Elevations of the rings in degrees: dense near the horizon, where the colour changes fastest.
    private static readonly float[] Rings = [-90f, -20f, -6f, 0f, 3f, 8f, 15f, 25f, 40f, 60f, 90f];
    private const int Segments = 16;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

    /// <summary>Draws the dome; call with the 3D view set up, after the opaque geometry.</summary>
    public void Draw(in CameraView view, in ViewClear clear)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        var radius = view.Far * 0.5f;
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i + 1 < Rings.Length; i++)
        {
            float e0 = Rings[i] * MathF.PI / 180f, e1 = Rings[i + 1] * MathF.PI / 180f;
            var c0 = ColorAt(clear, e0);
            var c1 = ColorAt(clear, e1);
            for (var j = 0; j < Segments; j++)
            {
                float a0 = MathF.Tau * j / Segments, a1 = MathF.Tau * (j + 1) / Segments;
                Vertex(view.Position, radius, e0, a0, c0);
                Vertex(view.Position, radius, e1, a0, c1);
                Vertex(view.Position, radius, e1, a1, c1);
                Vertex(view.Position, radius, e0, a1, c0);
            }
        }
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static Raylib_cs.Color ColorAt(in ViewClear clear, float elevation)
    {
        var s = MathF.Sin(elevation);
        var c = s >= 0f
            ? Engine.Rendering.Color.Lerp(clear.Horizon, clear.SkyTop, MathF.Pow(s, 0.55f))
            : Engine.Rendering.Color.Lerp(clear.Horizon, clear.Ground, MathF.Min(1f, -s * 4f));
        return GpuMesh.ToRaylib(c);
    }

    private static void Vertex(Vector3 eye, float radius, float elevation, float azimuth, Raylib_cs.Color c)
    {
        var (se, ce) = MathF.SinCos(elevation);
        var (sa, ca) = MathF.SinCos(azimuth);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(eye.X + (radius * ce * ca), eye.Y + (radius * se), eye.Z + (radius * ce * sa));
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
