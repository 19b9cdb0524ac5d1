/*
 * Sorts the visible effects of one view into lists and draws them as blended quads. BeginView must
 * come first, since it empties the lists and stores the eye, the camera axes and the fog that
 * later steps share; Collect then takes renderers one at a time, and Draw emits the lot. Trails go
 * first, then sprites, then alpha particles, with additive particles last, and each group is
 * flushed before the next.
 */
using System.Numerics;
using Raylib_cs;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Engine.Rendering.Trails;
using EngineBlend = Wingcrash.Engine.Rendering.BlendMode;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Particles, trails and sprites as camera-facing quads through rlgl's batch (a few draw calls in all).
/// Drawn after opaque geometry, depth-tested but not depth-written; fog fades them like the scenery.
/// </summary>
internal sealed class EffectsDrawer(TextureCache textures, RenderStats stats)
{
    private readonly List<ParticleSystem> alphaParticles = [];
    private readonly List<ParticleSystem> additiveParticles = [];
    private readonly List<TrailRenderer> trails = [];
    private readonly List<SpriteRenderer> sprites = [];
    private Vector3 eye, right, up;
    private float fogDensity;
    private int frame;

    public void BeginView(RenderWorld scene, in CameraView view)
    {
        alphaParticles.Clear();
        additiveParticles.Clear();
        trails.Clear();
        sprites.Clear();
        eye = view.Position;
        right = view.Right;
        up = view.Up;
        fogDensity = scene.VisibleFogDensity;
        // Advances once per view, so two cameras in one displayed frame give two different numbers
        // to the texture cache.
        frame++;
    }

    /// <summary>
    /// Keeps effects whose bounds pass the frustum planes. Empty particle systems and trails match
    /// no case, nor do other kinds of renderer, and they are passed over silently. DrawTrail relies
    /// on this, as it reads point 0 unasked.
    /// </summary>
    public void Collect(Renderer r, ReadOnlySpan<Plane> planes)
    {
        switch (r)
        {
            case ParticleSystem p when p.ParticleCount > 0 && GeometryUtility.TestPlanesAABB(planes, p.Bounds):
                (p.Settings.Blend == EngineBlend.Additive ? additiveParticles : alphaParticles).Add(p);
                break;
            case TrailRenderer t when t.PointCount > 0 && GeometryUtility.TestPlanesAABB(planes, t.Bounds):
                trails.Add(t);
                break;
            case SpriteRenderer s when GeometryUtility.TestPlanesAABB(planes, s.Bounds):
                sprites.Add(s);
                break;
        }
    }

    public void Draw()
    {
        if (alphaParticles.Count + additiveParticles.Count + trails.Count + sprites.Count == 0)
            return;
        // Draws what is still queued while the old state holds; otherwise earlier geometry would
        // be drawn with depth writes off.
        Rlgl.DrawRenderBatchActive();
        // Blended quads must not write depth, or a nearer one drawn early would cut holes in those
        // behind it.
        Rlgl.DisableDepthMask();
        // The winding of streaks and trails depends on their direction relative to the eye, so
        // culling would drop some of them.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        foreach (var t in trails)
            DrawTrail(t);
        Flush();
        foreach (var s in sprites)
            DrawSprite(s);
        Flush();
        foreach (var p in alphaParticles)
            DrawParticles(p);
        Flush();
        Raylib.EndBlendMode();
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        foreach (var p in additiveParticles)
            DrawParticles(p);
        Flush();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Adds one draw call per flush, so a Draw with anything to show adds four, whichever groups
    /// are filled.
    /// </summary>
    private void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        stats.DrawCalls++;
    }

    /// <summary>
    /// Squared exponential fog: density 0.01 at distance 100 gives d = 1 and leaves exp(-1), about
    /// 0.37 of the alpha. Zero density leaves it whole.
    /// </summary>
    private float Visibility(Vector3 p)
    {
        var d = fogDensity * Vector3.Distance(eye, p);
        return MathF.Exp(-d * d);
    }

    private void DrawParticles(ParticleSystem ps)
    {
        var s = ps.Settings;
        Rlgl.SetTexture(textures.Get(s.Texture, frame).Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in ps.Particles)
        {
            var t = p.NormalizedAge;
            // Half the edge length, since Quad extends both ways from the centre. StartSize 2 with
            // EndSizeScale 3 at half age gives 2 * (1 + 2 * 0.5) * 0.5 = 2, a quad 4 wide.
            var size = p.StartSize * (1f + ((s.EndSizeScale - 1f) * t)) * 0.5f;
            var c = EngineColor.Lerp(s.StartColor, s.EndColor, t);
            c = c.WithAlpha(c.A * Visibility(p.Position));
            Vector3 a, b;
            // Particles slower than 0.01 units have no reliable direction and are drawn as puffs.
            // For a streak, speed 10 with stretch 0.1 reaches 0.5 each way, so it is 1 long.
            if (s.VelocityStretch > 0f && p.Velocity.LengthSquared() > 1e-4f)
            {
                // A streak along the motion, as wide as the particle, turned toward the eye.
                var along = p.Velocity * (s.VelocityStretch * 0.5f);
                var side = Vector3.Cross(Vector3.Normalize(p.Velocity), eye - p.Position);
                // Motion straight at or away from the eye makes the cross product vanish; the
                // camera's right axis then stands in, so no NaN arises.
                side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) * size : right * size;
                a = along;
                b = side;
            }
            else
            {
                // Spin each puff a little by its seed so clouds of them do not look tiled.
                var angle = p.Seed * MathF.Tau;
                // Seed 0.25 is a quarter turn: a becomes up and b becomes minus right, both scaled
                // by size. The axes stay perpendicular, so the puff remains square.
                var (sin, cos) = MathF.SinCos(angle);
                a = ((right * cos) + (up * sin)) * size;
                b = ((up * cos) - (right * sin)) * size;
            }
            Quad(p.Position, a, b, GpuMesh.ToRaylib(c));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        stats.Particles += ps.ParticleCount;
    }

    private void DrawTrail(TrailRenderer t)
    {
        Rlgl.SetTexture(textures.Get(GeneratedTexture.White, frame).Id);
        Rlgl.Begin(DrawMode.Quads);
        var headPos = t.Transform.Position;
        var prev = t.GetPoint(0);
        // Runs one step past the stored points, and that last step joins the newest point to the
        // live position of the object. Three points give segments 0-1, 1-2 and 2-head; a single
        // point still gives one.
        for (var i = 1; i <= t.PointCount; i++)
        {
            var cur = i < t.PointCount ? t.GetPoint(i) : new TrailPoint(headPos, t.Now);
            var dir = cur.Position - prev.Position;
            // Coinciding points have no direction and draw nothing, but prev still advances below.
            if (dir.LengthSquared() > 1e-8f)
            {
                var side = Vector3.Cross(dir, eye - cur.Position);
                // A segment seen end-on has no sideways direction; normalizing it would give NaN.
                if (side.LengthSquared() > 1e-8f)
                {
                    // Halved because the width is laid out to both sides of the line.
                    side = Vector3.Normalize(side) * 0.5f;
                    float ageA = t.Now - prev.Time, ageB = t.Now - cur.Time;
                    var ca = GpuMesh.ToRaylib(Faded(t.ColorAtAge(ageA), prev.Position));
                    var cb = GpuMesh.ToRaylib(Faded(t.ColorAtAge(ageB), cur.Position));
                    var wa = side * t.WidthAtAge(ageA);
                    var wb = side * t.WidthAtAge(ageB);
                    Vertex(prev.Position - wa, 0f, 0f, ca);
                    Vertex(cur.Position - wb, 0f, 1f, cb);
                    Vertex(cur.Position + wb, 1f, 1f, cb);
                    Vertex(prev.Position + wa, 1f, 0f, ca);
                }
            }
            prev = cur;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawSprite(SpriteRenderer s)
    {
        var tr = s.Transform;
        var scale = tr.LossyScale;
        var half = new Vector2(s.Size.X * scale.X, s.Size.Y * scale.Y) * 0.5f;
        // Billboards use the camera axes, other sprites their own; scale applies to both.
        var (r, u) = s.Billboard ? (right, up) : (tr.Right, tr.Up);
        Rlgl.SetTexture(textures.Get(s.Texture, frame).Id);
        Rlgl.Begin(DrawMode.Quads);
        Quad(tr.Position, r * half.X, u * half.Y, GpuMesh.ToRaylib(Faded(s.Color, tr.Position)));
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private EngineColor Faded(EngineColor c, Vector3 at) => c.WithAlpha(c.A * Visibility(at));

    /// <summary>
    /// a and b are half edges, so the quad spans 2a by 2b around c.
    /// </summary>
    private static void Quad(Vector3 c, Vector3 a, Vector3 b, Raylib_cs.Color color)
    {
        Vertex(c - a - b, 0f, 0f, color);
        Vertex(c - a + b, 0f, 1f, color);
        Vertex(c + a + b, 1f, 1f, color);
        Vertex(c + a - b, 1f, 0f, color);
    }

    /// <summary>
    /// Vertex3f emits the vertex with the colour and texture coordinate set last, so it has to come
    /// after them.
    /// </summary>
    private static void Vertex(Vector3 p, float u, float v, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
