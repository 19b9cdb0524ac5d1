/*
 * Checks the engine hum that computer-flown planes carry, in real levels started through LevelRun.
 * The engines are looked up in World.Current, so Engines() gives the planes of a level only after
 * that level has started. The first test covers how the sounds are routed, how many are heard at
 * once and whether a near one is audible; the second covers how they follow the pause and the end
 * of the level.
 */
using System.Numerics;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LivingWorld;

public sealed class PlaneEngineSoundTests
{
    /// <summary>
    /// Each row holds a level, the start of the plane's object name and the least number of such
    /// planes. Level 12 passes with three or more objects named "OncomingPlane...".
    /// </summary>
    public static TheoryData<int, string, int> Planes => new()
    {
        { 4, "Plane", 4 }, // the city's airport traffic: two taxiing, two circling
        { 7, "Plane", 1 }, // the desert's patrol
        { 10, "Chaser", 2 },
        { 12, "OncomingPlane", 3 },
    };

    private static PlaneEngineSound[] Engines() => World.Current.FindObjectsOfType<PlaneEngineSound>();

    [Theory]
    [MemberData(nameof(Planes))]
    public void Every_computer_flown_plane_hums_in_the_planes_group_and_only_near_ones_are_heard(int level, string kind, int count)
    {
        using var run = LevelRun.Start(level);
        var engines = Engines();
        Assert.True(engines.Count(e => e.GameObject.Name.StartsWith(kind, StringComparison.Ordinal)) >= count, $"{engines.Length} engines");
        var group = SoundHandler.Instance!.planeAudioMixer1;
        Assert.All(engines, e =>
        {
            Assert.Equal(group, e.source!.OutputGroup);
            Assert.True(e.source.IsPlaying, e.GameObject.Name);
            Assert.True(e.source.IsSpatial);
        });
        // Playing and heard are separate things: all the sources play, but the unculled ones must
        // fit in the spatial voice budget.
        Assert.True(engines.Count(e => !e.source!.IsCulled) <= AudioWorld.DefaultSpatialVoices);
        // Fly up to the highest of them (clear of anything on the ground): the chase camera brings the listener along.
        var near = engines.MaxBy(e => e.Transform.Position.Y)!;
        run.AimAt(near.Transform.Position + new Vector3(0f, 40f, 0f), 1f);
        run.Game.Host.Frames(2);
        Assert.False(near.source!.IsCulled);
        Assert.True(near.source.EffectiveVolume > 0.1f, $"volume {near.source.EffectiveVolume}");
    }

    [Fact]
    public void The_pause_holds_the_engines_and_the_level_end_stops_them_for_good()
    {
        using var run = LevelRun.Start(10);
        var engines = Engines();
        Assert.NotEmpty(engines);
        UiManager.Instance!.ShowPauseMenu();
        run.Game.Host.Frame();
        Assert.All(engines, e => Assert.True(e.source!.IsEffectivelyPaused));
        UiManager.Instance.HidePauseMenu();
        run.Game.Host.Frame();
        Assert.All(engines, e => Assert.False(e.source!.IsEffectivelyPaused));
        // A crash into scenery ends the level: the outcome stops every plane's sound.
        LevelRun.Manager.levelFailCheck = true;
        // LevelFail is called directly, with its flag set by hand, so no plane has to be flown
        // into anything.
        LevelRun.Manager.LevelFail();
        run.Game.Seconds(2f);
        Assert.All(engines, e =>
        {
            Assert.True(e.IsSilenced);
            Assert.False(e.source!.IsPlaying);
        });
    }
}
