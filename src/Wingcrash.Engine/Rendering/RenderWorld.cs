using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Engine.Rendering.Trails;

namespace Wingcrash.Engine.Rendering;

/// <summary>
/// What the backend draws from one world: enabled cameras, lights and renderers, and the look settings.
/// Also runs trails and particles after LateUpdate, so they follow their objects' final poses.
/// </summary>
public sealed class RenderWorld : WorldSystem
{
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<MeshRenderer> staticRenderers = [];
    private readonly List<TrailRenderer> trails = [];
    private readonly List<ParticleSystem> particles = [];

    public static RenderWorld Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<RenderWorld>() ?? world.AddSystem(new RenderWorld());
    }

    public RenderEnvironment Environment { get; } = new();

    public RenderQuality Quality { get; } = new();

    /// <summary>The fog density the view is drawn with: the world's fog, thinned or thickened by the draw distance.</summary>
    public float VisibleFogDensity => Environment.Fog ? Environment.FogDensity / MathF.Max(Quality.DrawDistance, 0.1f) : 0f;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Enabled renderers drawn one by one (everything but static mesh renderers).</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Enabled static mesh renderers; the backend merges them and rebuilds when <see cref="StaticVersion"/> changes.</summary>
    public IReadOnlyList<MeshRenderer> StaticRenderers => staticRenderers;

    public int StaticVersion { get; private set; }

    public IReadOnlyList<ParticleSystem> ParticleSystems => particles;

    public IReadOnlyList<TrailRenderer> Trails => trails;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.CompareTag(Camera.MainCameraTag))
                    return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The first enabled directional light, or null (the environment's default sun is used then).</summary>
    public Light? Sun
    {
        get
        {
            foreach (var l in lights)
                if (l.Type == LightType.Directional)
                    return l;
            return null;
        }
    }

    internal void Add(Camera c) => AddOnce(cameras, c);

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(Light l) => AddOnce(lights, l);

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(Renderer r)
    {
        if (r is MeshRenderer { IsStatic: true } m)
        {
            if (!staticRenderers.Contains(m))
            {
                staticRenderers.Add(m);
                StaticVersion++;
            }
            return;
        }
        AddOnce(renderers, r);
        if (r is TrailRenderer t)
            AddOnce(trails, t);
        if (r is ParticleSystem p)
            AddOnce(particles, p);
    }

    internal void Remove(Renderer r)
    {
        if (r is MeshRenderer m && staticRenderers.Remove(m))
        {
            StaticVersion++;
            return;
        }
        renderers.Remove(r);
        if (r is TrailRenderer t)
            trails.Remove(t);
        if (r is ParticleSystem p)
            particles.Remove(p);
    }

    internal void MarkStaticChanged() => StaticVersion++;

    public override void LateUpdate()
    {
        var time = World.Time;
        var dt = time.FrameDeltaTime;
        for (var i = 0; i < trails.Count; i++)
            trails[i].Record((float)time.ScaledTime);
        for (var i = 0; i < particles.Count; i++)
            particles[i].Simulate(dt, Quality.Particles);
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
