using System.Numerics;
using Raylib_cs;
using Wingcrash.Engine.UI;

namespace Wingcrash.Desktop.Ui;

/// <summary>
/// A soft drop shadow in one quad: the fragment shader fades by the distance outside the rounded
/// rectangle, so a shadow costs one blended layer on the software renderer instead of a stack of them.
/// </summary>
internal sealed class SoftShadow : IDisposable
{
    // Opacity at the shape's edge relative to the shadow colour.
    private const float PeakAlpha = 0.75f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 local;
        out vec4 tint;
        void main()
        {
            local = vertexTexCoord;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 local;
        in vec4 tint;
        uniform vec2 halfSize;
        uniform float radius;
        uniform float spread;
        out vec4 finalColor;
        void main()
        {
            vec2 q = abs(local) - halfSize + radius;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
            // Dark near the edge, thinning out quickly: like a few stacked, growing copies of the shape.
            float t = clamp(d / spread, 0.0, 1.0);
            finalColor = vec4(tint.rgb, tint.a * (1.0 - t * sqrt(t)));
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    private readonly int halfSizeLoc;
    private readonly int radiusLoc;
    private readonly int spreadLoc;

    public SoftShadow()
    {
        halfSizeLoc = Raylib.GetShaderLocation(shader, "halfSize");
        radiusLoc = Raylib.GetShaderLocation(shader, "radius");
        spreadLoc = Raylib.GetShaderLocation(shader, "spread");
    }

    /// <summary>
    /// The shadow of <paramref name="shape"/> (corner <paramref name="radius"/>; an ellipse is taken as a
    /// pill), fading out over half of <paramref name="blur"/> pixels beyond its edge.
    /// </summary>
    public void Draw(RectF shape, float radius, bool ellipse, float blur, UiColor color)
    {
        var half = new Vector2(shape.Width, shape.Height) * 0.5f;
        var r = ellipse ? MathF.Min(half.X, half.Y) : Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var spread = MathF.Max(blur * 0.5f, 0.5f);
        var centre = shape.Center;
        var reach = half + new Vector2(spread + 1f);
        var c = UiRaylib.ToColor(color.WithAlpha(color.A * PeakAlpha));
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, halfSizeLoc, half, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, radiusLoc, r, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, spreadLoc, spread, ShaderUniformDataType.Float);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(centre, -reach.X, -reach.Y);
        Corner(centre, -reach.X, reach.Y);
        Corner(centre, reach.X, reach.Y);
        Corner(centre, reach.X, -reach.Y);
        Rlgl.End();
        // Uniforms belong to the whole batch: draw this quad before the next shadow changes them.
        Raylib.EndShaderMode();
    }

    private static void Corner(Vector2 centre, float dx, float dy)
    {
        Rlgl.TexCoord2f(dx, dy);
        Rlgl.Vertex2f(centre.X + dx, centre.Y + dy);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
