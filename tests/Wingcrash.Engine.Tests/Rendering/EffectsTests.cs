/*
 * Steps particle systems and a trail renderer through a headless host and checks particle counts,
 * positions and trail points after known amounts of time. GameObjects are constructed without
 * naming a world, yet the host's frames drive them, so a test creates its host first. Frame runs a
 * single step and Advance runs a stretch of seconds. The particle presets set the numbers expected
 * here, so changing a preset's rate, burst or lifetime means working these out again.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Engine.Rendering.Trails;

namespace Wingcrash.Engine.Tests.Rendering;

public sealed class EffectsTests
{
    [Theory]
    [InlineData(1f, 60)]
    // Low effects quality: a third of the particles, rounded up.
    [InlineData(0.35f, 21)]
    public void Blast_bursts_once_then_dies_out(float quality, int burst)
    {
        var host = new HeadlessHost();
        RenderWorld.Of(host.World).Quality.Particles = quality;
        var ps = new GameObject("blast").AddComponent<ParticleSystem>();
        // Kept off while the settings are assigned, so that enabling it below starts the blast
        // with the preset already in place.
        ps.Enabled = false;
        ps.Settings = ParticlePresets.Blast();
        ps.Enabled = true; // plays on enable
        host.Frame();
        Assert.True(ps.IsPlaying);
        // 60 × 0.35 = 21. The count can be exact because after one frame the burst is out and
        // nothing has died yet.
        Assert.Equal(burst, ps.ParticleCount);
        // All start within the sphere and fly outwards and down.
        host.Advance(0.5f);
        // Some may have died by now, so a range is checked; a count above the burst would mean
        // that more were emitted.
        Assert.InRange(ps.ParticleCount, 1, burst);
        host.Advance(1.5f);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Theory]
    // 40 per second living 0.5..0.9 s: about 28 alive, never over the pool of 60.
    [InlineData(1f, 18, 40)]
    // At a third of the rate, about 10.
    [InlineData(0.35f, 5, 15)]
    public void Looping_fire_keeps_a_steady_population_and_stops_on_request(float quality, int fewest, int most)
    {
        var host = new HeadlessHost();
        RenderWorld.Of(host.World).Quality.Particles = quality;
        var ps = new GameObject("fire").AddComponent<ParticleSystem>();
        ps.Settings = ParticlePresets.Fire();
        ps.Play();
        host.Advance(3f);
        // The 3 s run outlasts the longest life of 0.9 s, so births and deaths balance: 40 × 0.7 s
        // mean life is 28, and 14 × 0.7 is about 10.
        Assert.InRange(ps.ParticleCount, fewest, most);
        foreach (var p in ps.Particles)
            Assert.True(p.Position.Y > -0.1f, "fire rises");
        // Stop ends emission but leaves living particles to finish, hence not playing yet still
        // alive. One more second exceeds the longest life and empties the system.
        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        host.Advance(1f);
        Assert.Equal(0, ps.ParticleCount);
        // Deactivating clears at once; reactivating plays again.
        ps.Play();
        host.Advance(0.5f);
        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Particles_stand_still_at_time_scale_zero()
    {
        var host = new HeadlessHost();
        var ps = new GameObject("smoke").AddComponent<ParticleSystem>();
        ps.Settings = ParticlePresets.Smoke();
        ps.Play();
        host.Advance(1f);
        // Taken as a baseline for an exact comparison: at time scale zero the frames still run,
        // but emission, ageing and movement must all halt.
        var n = ps.ParticleCount;
        var y = ps.Particles[0].Position.Y;
        host.World.Time.TimeScale = 0f;
        host.Advance(1f);
        Assert.Equal(n, ps.ParticleCount);
        Assert.Equal(y, ps.Particles[0].Position.Y);
    }

    [Fact]
    public void Trail_records_moving_positions_and_drops_old_ones()
    {
        var host = new HeadlessHost();
        var go = new GameObject("plane");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.StartWidth = 2f;
        trail.EndWidth = 0f;
        for (var i = 0; i < 30; i++)
        {
            go.Transform.Position = new Vector3(0, 0, i);
            host.Frame();
        }
        // 1/30 s frames, 0.5 s life: the newest 15 points remain, oldest first.
        Assert.Equal(15, trail.PointCount);
        Assert.Equal(15f, trail.GetPoint(0).Position.Z);
        Assert.Equal(29f, trail.GetPoint(trail.PointCount - 1).Position.Z);
        Assert.Equal(2f, trail.WidthAtAge(0f));
        // Width runs linearly from start to end over the trail's life: age 0.25 of 0.5 s is
        // halfway from 2 to 0, so 1.
        Assert.Equal(1f, trail.WidthAtAge(0.25f), 4);
        // Standing still adds nothing; not emitting lets it drain.
        host.Frame();
        // The still frame adds no point but ages the others, so the oldest expires and 15 becomes
        // 14.
        Assert.Equal(14, trail.PointCount);
        trail.Emitting = false;
        host.Advance(0.6f);
        Assert.Equal(0, trail.PointCount);
    }
}
