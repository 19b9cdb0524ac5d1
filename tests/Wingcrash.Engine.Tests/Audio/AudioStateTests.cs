/*
 * Checks how an audio source works out its loudness, playback position, pauses and one-shots. Each
 * test creates a HeadlessHost first, because the Source helper builds into World.Current and
 * relies on the host's world being there. Time then moves only through host.Advance and
 * host.Frame, so positions can be compared with the clip lengths noted beside the sources.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;

namespace Wingcrash.Engine.Tests.Audio;

public sealed class AudioStateTests
{
    // Built the way scenes build objects, so the clip is in place when the source wakes and plays on awake.
    private static AudioSource Source(AudioClip clip, bool loop = false) => World.Current.Build(() =>
    {
        var s = new GameObject("sound").AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        return s;
    });

    /// <summary>
    /// The plain case multiplies: 0.5 * 0.4 = 0.2. Ignoring the listener leaves the source's own
    /// 0.5, and mute wins even then. A volume of -1 counts as 0.
    /// </summary>
    [Theory]
    // volume, listener, mute, ignore listener volume -> heard
    [InlineData(1f, 1f, false, false, 1f)]
    [InlineData(0.5f, 0.4f, false, false, 0.2f)]
    [InlineData(0.5f, 0.4f, false, true, 0.5f)]
    [InlineData(0.5f, 0.4f, true, true, 0f)]
    [InlineData(0.8f, 0f, false, false, 0f)]
    [InlineData(1.7f, 2f, false, false, 1f)] // both clamp to 1
    [InlineData(-1f, 1f, false, false, 0f)]
    public void Effective_volume_combines_source_listener_and_mute(float volume, float listener, bool mute, bool ignore, float heard)
    {
        _ = new HeadlessHost();
        var s = Source(AudioClip.Click);
        s.Volume = volume;
        s.Mute = mute;
        s.IgnoreListenerVolume = ignore;
        AudioListener.Volume = listener;
        Assert.Equal(heard, s.EffectiveVolume, 5);
    }

    [Fact]
    public void Mute_then_unmute_restores_what_is_heard()
    {
        _ = new HeadlessHost();
        var s = Source(AudioClip.MusicLoop);
        s.Volume = 0.6f;
        s.Mute = true;
        Assert.Equal(0f, s.EffectiveVolume);
        s.Mute = false;
        Assert.Equal(0.6f, s.EffectiveVolume, 5);
    }

    [Fact]
    public void A_clip_ends_after_its_duration_divided_by_pitch()
    {
        var host = new HeadlessHost();
        var s = Source(AudioClip.Cash); // 0.6 s
        // At pitch 2 the 0.6 s clip lasts 0.3 s. After 0.2 s the position is 0.4; another 0.15 s
        // makes 0.35 s, which is past the end.
        s.Pitch = 2f;
        Assert.True(s.IsPlaying); // plays on awake
        host.Advance(0.2f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.4f, s.Time, 2);
        host.Advance(0.15f);
        Assert.False(s.IsPlaying);
        // A pitch above the limit is clamped to 3, not rejected.
        s.Pitch = 9f;
        Assert.Equal(3f, s.Pitch);
    }

    [Fact]
    public void Looping_source_wraps_and_disable_stops_it()
    {
        var host = new HeadlessHost();
        var s = Source(AudioClip.CheckpointChime, loop: true); // 0.9 s
        // Two seconds hold two passes of 0.9 s and 0.2 s more, so a position that did not wrap
        // would fall outside the range below.
        host.Advance(2f);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0f, 0.9f);
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        // Enabling the source is enough to set it playing again; no call to Play is needed.
        s.Enabled = true;
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Global_pause_holds_sources_in_place_and_resume_continues()
    {
        var host = new HeadlessHost();
        var game = Source(AudioClip.Collapse); // 2.2 s
        var menu = Source(AudioClip.Collapse);
        // Both sources play the same clip, so this flag alone accounts for the difference during
        // the pause.
        menu.IgnoreListenerPause = true;
        host.Advance(0.5f);
        AudioListener.Pause = true;
        var held = game.Time;
        host.Advance(1f);
        // A paused source still counts as playing; IsEffectivelyPaused is what tells the two
        // states apart.
        Assert.True(game.IsPlaying);
        Assert.True(game.IsEffectivelyPaused);
        Assert.Equal(held, game.Time);
        Assert.False(menu.IsEffectivelyPaused);
        // One second passed for this source. It is then near 1.5 s, still inside the 2.2 s clip,
        // and 0.9 leaves room for frame rounding.
        Assert.True(menu.Time > held + 0.9f);
        AudioListener.Pause = false;
        Assert.False(game.IsEffectivelyPaused);
        host.Advance(0.5f);
        Assert.Equal(held + 0.5f, game.Time, 2);
        // A source's own pause is separate from the listener's.
        game.Pause();
        Assert.True(game.IsEffectivelyPaused);
        game.UnPause();
        Assert.False(game.IsEffectivelyPaused);
    }

    [Fact]
    public void Play_restarts_and_one_shots_last_one_frame_for_the_backend()
    {
        var host = new HeadlessHost();
        var s = Source(AudioClip.Brake);
        // Playing on awake may already have been counted, so the test compares with this value and
        // not with a fixed number.
        var first = s.PlayCount;
        host.Advance(0.3f);
        s.Play();
        Assert.Equal(first + 1, s.PlayCount);
        Assert.Equal(0f, s.Time);
        s.PlayOneShot(AudioClip.Click, 0.5f);
        var taken = new List<OneShot>();
        // Taking moves the pending one-shots into the caller's list and leaves the source's own
        // list empty.
        s.TakeOneShots(taken);
        Assert.Equal([new OneShot(AudioClip.Click, 0.5f)], taken);
        Assert.Empty(s.PendingOneShots);
        // Nobody took this one: it is dropped at the next frame, not replayed later.
        s.PlayOneShot(AudioClip.Click);
        host.Frame();
        Assert.Empty(s.PendingOneShots);
        s.Stop();
        Assert.False(s.IsPlaying);
    }
}
