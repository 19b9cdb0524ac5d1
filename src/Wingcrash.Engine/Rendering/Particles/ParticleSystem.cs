using System.Numerics;
using Wingcrash.Engine.Mathematics;

namespace Wingcrash.Engine.Rendering.Particles;

/// <summary>
/// Emits and moves particles in world space, once per frame after LateUpdate (scaled time, so slow
/// motion slows it). The pool is sized by <see cref="ParticleSettings.MaxParticles"/>; a running
/// system allocates nothing. Activating its object plays it when <see cref="ParticleSettings.PlayOnAwake"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private static uint seedCounter = 1;
    private Particle[] pool = [];
    private int count;
    private float time;
    private float emitDebt;
    // The share of particles emitted (the player's effects quality), as Play or the last frame was told.
    private float share = 1f;
    private bool playing;
    private ParticleRandom random = new(NextSeed());

    public ParticleSettings Settings { get; set; } = new();

    public bool IsPlaying => playing;

    /// <summary>Playing or still showing particles after a stop.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>Seconds since <see cref="Play"/>.</summary>
    public float PlaybackTime => time;

    /// <summary>The live particles; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    public void Play()
    {
        EnsurePool();
        playing = true;
        time = 0f;
        emitDebt = 0f;
        share = RenderWorld.Of(GameObject.World).Quality.Particles;
        EmitBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
            Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now (up to the pool size).</summary>
    public void Emit(int n)
    {
        EnsurePool();
        for (var i = 0; i < n && count < pool.Length; i++)
            Spawn();
    }

    public override RenderBounds Bounds
    {
        get
        {
            var b = new RenderBounds(Transform.Position, new Vector3(Settings.ShapeRadius));
            var maxSize = 0f;
            for (var i = 0; i < count; i++)
            {
                b = b.Encapsulate(pool[i].Position);
                maxSize = MathF.Max(maxSize, pool[i].StartSize * MathF.Max(1f, Settings.EndSizeScale));
            }
            return b.Expand(maxSize);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (Settings.PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    /// <param name="share">The share of the particles to emit (the player's effects quality).</param>
    internal void Simulate(float dt, float share = 1f)
    {
        this.share = share;
        if (dt <= 0f)
            return;
        Age(dt);
        if (!playing)
            return;
        var s = Settings;
        var duration = MathF.Max(s.Duration, 1e-3f);
        var before = time;
        time += dt;
        if (!s.Looping && time >= duration)
        {
            EmitBursts(before, duration);
            EmitRate(duration - before);
            playing = false;
            return;
        }
        EmitRate(dt);
        var from = before % duration;
        var to = time % duration;
        if (to >= from)
        {
            EmitBursts(from, to);
        }
        else
        {
            EmitBursts(from, duration);
            EmitBursts(-1f, to);
        }
    }

    private void Age(float dt)
    {
        var accel = Settings.Acceleration;
        var keep = 1f / (1f + (Settings.Drag * dt));
        for (var i = 0; i < count;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity = (p.Velocity + (accel * dt)) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void EmitRate(float dt)
    {
        emitDebt += Settings.EmissionRate * share * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            if (count < pool.Length)
                Spawn();
        }
    }

    /// <summary>Bursts whose time lies in (from, to] of the cycle.</summary>
    private void EmitBursts(float from, float to)
    {
        // By index: a foreach over the list interface boxes its enumerator, and a burning wreck emits every frame.
        var bursts = Settings.Bursts;
        for (var i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if (b.Time > from && b.Time <= to)
                Emit((int)MathF.Ceiling(b.Count * share));
        }
    }

    private void Spawn()
    {
        var s = Settings;
        var t = Transform;
        Vector3 offset, dir;
        if (s.Shape == ParticleShape.Sphere)
        {
            var v = random.InsideUnitSphere();
            offset = v * s.ShapeRadius;
            dir = v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitY;
        }
        else
        {
            var axis = Vector3.Normalize(t.TransformDirection(s.EmitAxis));
            var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            var up = Vector3.Cross(side, axis);
            var a = random.NextFloat() * MathF.Tau;
            var r = MathF.Sqrt(random.NextFloat());
            var radial = (side * MathF.Cos(a)) + (up * MathF.Sin(a));
            offset = radial * (r * s.ShapeRadius);
            var tilt = MathF.Tan(s.ConeAngle * MathUtil.Deg2Rad) * r;
            dir = Vector3.Normalize(axis + (radial * tilt));
        }
        pool[count++] = new Particle
        {
            Position = t.Position + offset,
            Velocity = dir * s.StartSpeed.Sample(ref random),
            Lifetime = MathF.Max(1e-3f, s.StartLifetime.Sample(ref random)),
            StartSize = s.StartSize.Sample(ref random),
            Seed = random.NextFloat(),
        };
    }

    private void EnsurePool()
    {
        var n = Math.Max(1, Settings.MaxParticles);
        if (pool.Length == n)
            return;
        var bigger = new Particle[n];
        count = Math.Min(count, n);
        Array.Copy(pool, bigger, count);
        pool = bigger;
    }

    private static uint NextSeed() => unchecked(Interlocked.Increment(ref seedCounter) * 2654435761u);
}
