/*
 * Holds the GLSL text of two shader pairs that SceneRenderer hands to its LitShader programs. The
 * first pair lights each fragment and serves moving, see-through and thumbnail meshes; the scenery
 * pair works out sun and ambient per vertex and passes the result on for interpolation. Both use
 * the same sun, ambient and fog formulas, so a change to one pair needs the same change in the
 * other, or scenery and the objects standing on it stop matching. Within a pair, each fragment
 * input must keep the name and type of the vertex output that feeds it.
 */
namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Sun plus hemisphere ambient, up to four point lights, optional facets from screen derivatives,
/// vertex colours, a texture with offset and scale, emission and exponential-squared fog. All in engine space.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// The fragment shader below spells its array sizes as a literal 4, because the raw string is
    /// not interpolated. Change this constant and those three arrays together, and keep pointCount
    /// within it.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>
    /// The normal goes in with w = 0, so a translation in the matrix cannot shift it, while
    /// positions use w = 1. uvTransform holds the offset in xy and the scale in zw: a coordinate of
    /// 0.5 with scale 2 and offset 0.25 becomes 1.25.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragUv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The cross product of the screen derivatives is perpendicular to the triangle but may point
    /// either way, so it is flipped to the side of the interpolated normal. Ambient follows n.y: 1
    /// takes the sky colour, 0 an even mix, -1 the ground colour. Point lights fade with the square
    /// of the remaining range, so at half range 0.25 is left, and the 0.001 floor avoids dividing
    /// by zero at the light itself. Emission is added before fog, so distance hides glowing
    /// surfaces too; unlit surfaces skip only the lighting.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 cameraPos;
        uniform vec3 emission;
        uniform float flatShading;
        uniform float unlit;
        uniform int pointCount;
        uniform vec3 pointPos[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (flatShading > 0.5)
            {
                vec3 f = normalize(cross(dFdx(fragPos), dFdy(fragPos)));
                n = dot(f, n) < 0.0 ? -f : f;
            }
            vec3 light = vec3(1.0);
            if (unlit < 0.5)
            {
                float sun = max(dot(n, -sunDir), 0.0);
                light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * sun;
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointPos[i] - fragPos;
                    float l = length(d);
                    float a = clamp(1.0 - l / pointRange[i], 0.0, 1.0);
                    light += pointColor[i] * a * a * max(dot(n, d / max(l, 0.001)), 0.0);
                }
            }
            vec3 c = base.rgb * light + emission;
            float fd = fogDensity * length(cameraPos - fragPos);
            c = mix(c, fogColor, clamp(1.0 - exp(-fd * fd), 0.0, 1.0));
            finalColor = vec4(c, base.a);
        }
        """;

    /// <summary>
    /// Merged scenery: normals are baked (faceted where the surface asks), so sun and ambient are lit per
    /// vertex and a fragment only pays for its texture and fog. Point lights do not reach scenery.
    /// </summary>
    public const string SceneryVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float unlit;
        out vec3 fragPos;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec3 fragLight;
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float sun = max(dot(n, -sunDir), 0.0);
            fragLight = unlit > 0.5 ? vec3(1.0) : mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * sun;
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragUv = vertexTexCoord;
            fragColor = vertexColor * colDiffuse;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Clearness is the share of surface colour that survives the fog, hence the fog colour comes
    /// first in the mix. With density 0.001 at distance 1000 the exponent is -1.44, which leaves
    /// about 37 % surface and 63 % fog, as in the other fragment shader.
    /// </summary>
    public const string SceneryFragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUv;
        in vec4 fragColor;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 cameraPos;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv) * fragColor;
            vec3 d = cameraPos - fragPos;
            // exp(-(density * distance)^2) without the square root.
            float clearness = exp2(-1.442695 * fogDensity * fogDensity * dot(d, d));
            finalColor = vec4(mix(fogColor, base.rgb * fragLight + emission, clearness), base.a);
        }
        """;
}
