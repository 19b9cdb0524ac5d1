/*
 * Checks sound handling, tutorial flags and stored preferences by running a headless game and
 * reading its singletons. A test seeds the store through GameFixture, then either goes through the
 * splash with Launch and a wait, or opens the game scene directly with OpenGameScene.
 * SoundHandler, SoundManager and TutorialManager are read through Instance, so a scene has to be
 * up before they are touched. The last test needs no scene and builds one Preferences component in
 * a bare HeadlessHost.
 */
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

public sealed class SoundAndRecordsTests
{
    [Fact]
    public void The_music_ignores_the_listener_volume_and_plays_from_the_start()
    {
        new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5, showMainMenu: 1)).OpenGameScene();
        var music = SoundHandler.Instance!.bgSound!;
        Assert.True(music.IgnoreListenerVolume);
        Assert.True(music.IsPlaying);
        // The listener is turned down only after playback has begun, so an EffectiveVolume equal
        // to Volume shows that the source bypasses it.
        AudioListener.Volume = 0.2f;
        Assert.Equal(music.Volume, music.EffectiveVolume, 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.8f)]
    public void Stored_volumes_apply_at_launch_and_after_every_reload(float sound, float music)
    {
        var game = new GameFixture(seed: s =>
        {
            GameFixture.Returning(level: 6, currentLevel: 5, showMainMenu: 1)(s);
            // Marks the game as already started once, so launch works from the stored volumes
            // seeded below.
            s.SetInt(K.FirstTimeGameStarted, 1);
            s.SetFloat(K.Sound, sound);
            s.SetFloat(K.Music, music);
        }).Launch();
        game.Seconds(3.5f);
        Assert.NotNull(Game.Screens.MainMenuCanvas.Instance);
        // The K.Sound value ends up on the background source and the K.Music value on the
        // listener. The 0.3 and 0.8 row would expose a mix-up of the two, which the all-zero row
        // cannot.
        Assert.Equal(sound, SoundHandler.Instance!.bgSound!.Volume);
        Assert.Equal(music, AudioListener.Volume);
        // Restart or Next: a reload straight into a level.
        game.Store.SetInt(K.ShowMainMenu, 2);
        game.OpenGameScene();
        Assert.Equal(sound, SoundHandler.Instance!.bgSound!.Volume);
        Assert.Equal(music, AudioListener.Volume);
    }

    [Fact]
    public void Muting_and_silencing_the_list_can_be_undone()
    {
        new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5, showMainMenu: 1)).OpenGameScene();
        var manager = SoundManager.Instance!;
        Assert.Contains(manager.woodBreakEffect!, manager.AllSound);
        // One source is started so that the closing IsPlaying check has something to prove.
        manager.AllSound[0].Play();
        manager.MuteAll();
        Assert.All(manager.AllSound, s => Assert.True(s.Mute));
        manager.UnMuteAll();
        Assert.All(manager.AllSound, s => Assert.False(s.Mute));
        manager.StopSound();
        Assert.All(manager.AllSound, s => Assert.Equal(0f, s.Volume));
        // Restores full volume but does not resume playback: the source started above is expected
        // to be silent afterwards.
        manager.OnAllSound();
        Assert.All(manager.AllSound, s =>
        {
            Assert.Equal(1f, s.Volume);
            Assert.False(s.IsPlaying);
        });
    }

    [Fact]
    public void On_a_first_start_every_part_is_unfinished_and_its_five_keys_read_one()
    {
        var game = new GameFixture().Launch();
        game.Seconds(3.5f);
        var t = TutorialManager.Instance!;
        Assert.False(t.firstTutorialPart.IsTutorialCompleted());
        Assert.False(t.secTutorialPart.IsTutorialCompleted());
        Assert.False(t.thirdTutorialPart.IsTutorialCompleted());
        Assert.False(t.CheckTutorialComplete());
        foreach (var key in new[] { K.IsTutorialCompleted, K.IsSecTutorialCompleted, K.IsTutorialFirstPartComp, K.IsTutorialSecPartComp, K.IsTutorialThirdPartComp })
            Assert.Equal(1, game.Key(key));
        // The key goes from 1 to 2 and the points drop to 0 before the second part reports itself
        // complete. Both change together, so the test does not tell which of them decides.
        game.Store.SetInt(K.IsTutorialSecPartComp, 2);
        t.secTutorialPart.currentTutorialPoints = 0;
        Assert.True(t.secTutorialPart.IsTutorialCompleted());
    }

    [Fact]
    public void Preferences_store_their_level_and_reset_clears_the_whole_store()
    {
        var host = new HeadlessHost();
        host.World.Store.SetInt("level", 7);
        var prefs = host.World.Build(() => new GameObject("prefs").AddComponent<Preferences>());
        Assert.Equal(7, prefs.Level);
        prefs.Level = 9;
        Assert.Equal(9, host.World.Store.GetInt("level"));
        host.World.Store.SetInt(K.Cash, 50);
        // Reset wipes keys that Preferences did not write itself: Cash goes too, and Level then
        // falls back to 0 because its key is missing.
        prefs.Reset();
        Assert.Equal(0, prefs.Level);
        Assert.False(host.World.Store.HasKey(K.Cash));
        Assert.Empty(host.World.Store.Keys);
    }
}
