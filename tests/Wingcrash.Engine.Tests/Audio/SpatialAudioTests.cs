/*
 * Checks how distance from the camera and a limited number of voices decide which spatial sources
 * are heard. Listener places a camera tagged as the main one, and Hum places a looping source with
 * a near distance of 30 and a far distance of 600. The tests run a frame before they read
 * EffectiveVolume or IsCulled, since that is when a moved camera or a stopped source takes effect.
 * A culled source is silent but goes on playing.
 */
using System.Numerics;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Rendering.Cameras;

namespace Wingcrash.Engine.Tests.Audio;

public sealed class SpatialAudioTests
{
    private static Camera Listener(Vector3 at) => World.Current.Build(() =>
    {
        var go = new GameObject("cam") { Tag = Camera.MainCameraTag };
        go.Transform.Position = at;
        return go.AddComponent<Camera>();
    });

    private static AudioSource Hum(Vector3 at, float blend = 1f, float volume = 1f) => World.Current.Build(() =>
    {
        var go = new GameObject("hum");
        go.Transform.Position = at;
        var s = go.AddComponent<AudioSource>();
        s.Clip = AudioClip.EngineHum;
        s.Loop = true;
        s.SpatialBlend = blend;
        s.MinDistance = 30f;
        s.MaxDistance = 600f;
        s.Volume = volume;
        return s;
    });

    /// <summary>
    /// The rows rest on the distances set in Hum. At 300 the share is (30/300 - 30/600) / (1 -
    /// 30/600) = 0.05 / 0.95 = 0.0526.
    /// </summary>
    [Theory]
    // distance, spatial blend -> share of the volume heard
    [InlineData(0f, 1f, 1f)]
    [InlineData(30f, 1f, 1f)] // up to the near distance nothing is lost
    [InlineData(60f, 1f, 0.4737f)] // (30/60 - 30/600) / (1 - 30/600)
    [InlineData(300f, 1f, 0.0526f)]
    [InlineData(600f, 1f, 0f)] // silent at the far distance
    [InlineData(5000f, 1f, 0f)]
    [InlineData(300f, 0.5f, 0.5263f)] // half of it fades: 0.5 + 0.5 * 0.0526
    [InlineData(5000f, 0f, 1f)] // not spatial: heard the same everywhere
    public void Loudness_falls_off_with_distance_from_the_camera(float distance, float blend, float heard)
    {
        var host = new HeadlessHost();
        Listener(Vector3.Zero);
        var s = Hum(new Vector3(0f, 0f, distance), blend);
        // Not 1, so the test also shows that the distance share and the listener volume multiply:
        // at 60 units 0.4737 * 0.5 is about 0.237.
        AudioListener.Volume = 0.5f;
        host.Frame();
        Assert.Equal(heard * 0.5f, s.EffectiveVolume, 3);
        Assert.Equal(distance >= 600f && blend > 0f, s.IsCulled);
    }

    [Fact]
    public void Only_the_nearest_few_sound_and_the_set_follows_the_listener()
    {
        var host = new HeadlessHost();
        var cam = Listener(Vector3.Zero);
        // Six planes along a line 50 units apart, more than the voice limit.
        var planes = Enumerable.Range(0, AudioWorld.DefaultSpatialVoices + 2).Select(i => Hum(new Vector3(0f, 0f, 50f + (i * 50f)))).ToArray();
        // Far beyond 600 but not spatial, so it is heard in full and uses up none of the voices
        // the planes compete for.
        var music = Hum(new Vector3(0f, 0f, 9000f), blend: 0f);
        host.Frame();
        // The planes stand at 50 to 300 and four voices are available, so those at 50 to 200 sound
        // and those at 250 and 300 are culled.
        Assert.Equal([false, false, false, false, true, true], planes.Select(p => p.IsCulled));
        Assert.All(planes.Where(p => p.IsCulled), p => Assert.Equal(0f, p.EffectiveVolume));
        Assert.False(music.IsCulled);
        Assert.Equal(1f, music.EffectiveVolume);
        // Fly past the far end: the far ones are now the nearest.
        cam.Transform.Position = new Vector3(0f, 0f, 400f);
        // Seen from 400, the distances run from 350 for the first plane down to 100 for the last.
        host.Frame();
        Assert.Equal([true, true, false, false, false, false], planes.Select(p => p.IsCulled));
        // A stopped source gives its voice up to the next one.
        planes[5].Stop();
        host.Frame();
        // The stopped plane itself reports as culled, and the plane at 100 takes over its voice.
        Assert.Equal([true, false, false, false, false, true], planes.Select(p => p.IsCulled));
    }

    [Fact]
    public void A_quiet_near_source_yields_its_voice_to_a_louder_one_a_little_further()
    {
        var host = new HeadlessHost();
        Listener(Vector3.Zero);
        // With a single voice the two sources must compete. The whisper comes to about 0.74 * 0.1
        // = 0.07 and the roar to about 0.34, so ranking by distance alone would pick the wrong
        // one.
        AudioWorld.Of(host.World).MaxSpatialVoices = 1;
        var whisper = Hum(new Vector3(0f, 0f, 40f), volume: 0.1f);
        var roar = Hum(new Vector3(0f, 0f, 80f), volume: 1f);
        host.Frame();
        Assert.True(whisper.IsCulled);
        Assert.False(roar.IsCulled);
    }

    [Fact]
    public void Without_a_camera_nobody_hears_a_spatial_source()
    {
        var host = new HeadlessHost();
        // Placed at the origin on purpose: if a missing camera were treated as a listener at zero,
        // this source would be heard in full.
        var s = Hum(Vector3.Zero);
        host.Frame();
        Assert.True(s.IsCulled);
        Assert.Null(AudioWorld.Of(host.World).ListenerPosition);
        Assert.True(s.IsPlaying); // still running, so it sounds again as soon as a camera is there
        // Ten units is inside the near distance of 30, so the full volume of 1 is expected.
        Listener(new Vector3(10f, 0f, 0f));
        host.Frame();
        Assert.False(s.IsCulled);
        Assert.Equal(1f, s.EffectiveVolume);
    }

    [Fact]
    public void Steady_frames_with_many_spatial_sources_allocate_nothing()
    {
        var host = new HeadlessHost();
        var cam = Listener(Vector3.Zero);
        for (var i = 0; i < 12; i++)
            Hum(new Vector3(i * 40f, 0f, 0f));
        // Lets allocations that happen only in the first frames take place before counting starts.
        host.Frames(5);
        // Counts this thread only, so tests running on other threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            // The camera travels from 0 to 435 along the row of twelve sources, so the audible set
            // keeps changing while allocations are counted.
            cam.Transform.Position = new Vector3(i * 15f, 0f, 0f);
            host.Frame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
