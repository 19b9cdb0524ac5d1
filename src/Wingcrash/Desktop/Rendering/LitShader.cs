/*
 * Compiles one shader program, looks up its uniform locations once and writes values to them while
 * drawing. SetFrame comes first in a view and uploads sun, ambient, fog, camera and point lights.
 * SetSurface then follows for each material, and UsePointLights switches the uploaded lights on or
 * off between draws.
 */
using System.Numerics;
using Raylib_cs;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// A lit shader program and its uniform slots; frame uniforms once per view, surface uniforms per draw.
/// Uniforms a program lacks (the scenery one has no point lights) are skipped by raylib.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int sunDir, sunColor, ambientSky, ambientGround, fogColor, fogDensity, cameraPos;
    private readonly int emission, flatShading, unlit, uvTransform, pointCount, pointPos, pointColor, pointRange;
    /// <summary>
    /// The light arrays are as long as the shader's limit and are refilled for each view; entries
    /// past the current count are leftovers and are not uploaded.
    /// </summary>
    private readonly Vector3[] points = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] pointRanges = new float[LitShaderSource.MaxPointLights];
    /// <summary>
    /// Lights uploaded for the current view, remembered so that UsePointLights can toggle them by
    /// changing the count alone.
    /// </summary>
    private int pointLights;

    public LitShader(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        int Loc(string name) => Raylib.GetShaderLocation(Shader, name);
        sunDir = Loc("sunDir");
        sunColor = Loc("sunColor");
        ambientSky = Loc("ambientSky");
        ambientGround = Loc("ambientGround");
        fogColor = Loc("fogColor");
        fogDensity = Loc("fogDensity");
        cameraPos = Loc("cameraPos");
        emission = Loc("emission");
        flatShading = Loc("flatShading");
        unlit = Loc("unlit");
        uvTransform = Loc("uvTransform");
        pointCount = Loc("pointCount");
        pointPos = Loc("pointPos");
        pointColor = Loc("pointColor");
        pointRange = Loc("pointRange");
        Material = Raylib.LoadMaterialDefault();
        // Ties the shared material to this program, so draws made with it see the uniforms set
        // here.
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>One raylib material reused for every draw; its texture and colour are set per draw.</summary>
    public Raylib_cs.Material Material;

    public void SetFrame(RenderWorld scene, in CameraView view)
    {
        var env = scene.Environment;
        var sun = scene.Sun;
        // A scene without a sun takes direction and colour from the environment, and no intensity
        // is applied to that default colour.
        var dir = sun is null ? env.DefaultSunDirection : sun.Transform.Forward;
        var sc = sun is null ? env.DefaultSunColor : sun.Color * sun.Intensity;
        Set(sunDir, Vector3.Normalize(dir));
        Set(sunColor, Rgb(sc));
        Set(ambientSky, Rgb(env.AmbientSky * env.AmbientIntensity));
        Set(ambientGround, Rgb(env.AmbientGround * env.AmbientIntensity));
        Set(fogColor, Rgb(env.FogColor));
        Raylib.SetShaderValue(Shader, fogDensity, scene.VisibleFogDensity, ShaderUniformDataType.Float);
        Set(cameraPos, view.Position);
        pointLights = CollectPointLights(scene);
        // Each view starts with point lights off, so a caller must switch them on before drawing
        // objects that should receive them.
        UsePointLights(false);
    }

    /// <summary>Point lights cost every fragment a loop; scenery goes without them, moving objects get them.</summary>
    public void UsePointLights(bool on) => Raylib.SetShaderValue(Shader, pointCount, on ? pointLights : 0, ShaderUniformDataType.Int);

    public void SetSurface(Engine.Rendering.Material m, bool bakedUv)
    {
        Set(emission, Rgb(m.Emission));
        Raylib.SetShaderValue(Shader, flatShading, m.FlatShading ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, unlit, m.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
        // Packs offset in xy and scale in zw: offset (0.5, 0) with scale (2, 2) becomes (0.5, 0,
        // 2, 2). Baked meshes already carry this in their coordinates, so they get the identity
        // (0, 0, 1, 1), or it would be applied twice.
        var uv = bakedUv ? new Vector4(0, 0, 1, 1) : new Vector4(m.MainTextureOffset, m.MainTextureScale.X, m.MainTextureScale.Y);
        Raylib.SetShaderValue(Shader, uvTransform, uv, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Returns how many lights were uploaded.
    /// </summary>
    private int CollectPointLights(RenderWorld scene)
    {
        var n = 0;
        foreach (var l in scene.Lights)
        {
            // Once the arrays are full, further lights are dropped in scene order, not by distance
            // or brightness. Lights without intensity take no slot.
            if (l.Type != LightType.Point || n == points.Length || l.Intensity <= 0f)
                continue;
            points[n] = l.Transform.Position;
            pointColors[n] = Rgb(l.Color * l.Intensity);
            // The floor keeps a zero or negative range from reaching the shader.
            pointRanges[n] = MathF.Max(0.01f, l.Range);
            n++;
        }
        // Nothing is uploaded here; the count of 0 keeps an earlier view's lights out of use.
        if (n == 0)
            return 0;
        Raylib.SetShaderValueV(Shader, pointPos, points, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, pointColor, pointColors, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, pointRange, pointRanges, ShaderUniformDataType.Float, n);
        return n;
    }

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Drops alpha, as the colour uniforms are three floats.
    /// </summary>
    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
