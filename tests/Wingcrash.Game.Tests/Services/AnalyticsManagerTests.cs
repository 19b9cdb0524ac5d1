/*
 * Tests how AnalyticsManager treats events around the asynchronous check that makes the analytics
 * SDK ready. A recording SDK holds its checks until the test answers them, and the manager takes
 * the answer over at the next frame. Until a check succeeds, events are dropped and each one asks
 * for a new check; afterwards they are sent. The last test covers the manager's lifetime across
 * scene loads.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Platform.Analytics;

namespace Wingcrash.Game.Tests.Services;

public sealed class AnalyticsManagerTests
{
    /// <summary>
    /// HoldChecks must be set before the scene opens, or a check could be answered before the test
    /// has looked at the waiting state.
    /// </summary>
    private static (GameFixture Game, RecordingAnalyticsSdk Sdk) Career(int level = 5)
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: level, currentLevel: level));
        var sdk = (RecordingAnalyticsSdk)PlatformServices.Of(game.World).Analytics;
        sdk.HoldChecks = true;
        game.OpenGameScene();
        return (game, sdk);
    }

    [Fact]
    public void Events_before_readiness_are_dropped_and_each_starts_a_check_then_later_events_are_sent()
    {
        var (game, sdk) = Career();
        var manager = AnalyticsManager.Instance;
        Assert.NotNull(manager);
        Assert.Equal(0, sdk.Checks);

        // The level's start event (2 s after it is enabled) and the manager's own check come before any answer.
        game.Seconds(2.5f);
        Assert.Empty(sdk.Events);
        Assert.Equal(2, sdk.Checks);
        manager.ReportEvent("early");
        Assert.Equal(3, sdk.Checks);

        // The answer arrives on another thread; the flag is set on the main thread at the next frame.
        sdk.CompleteChecks(DependencyStatus.Available);
        Assert.False(manager.isAnalyticsInitialized);
        game.Host.Frame();
        Assert.True(manager.isAnalyticsInitialized);

        manager.ReportEvent("C_Level_2_Fail");
        Assert.Equal(["C_Level_2_Fail"], sdk.Names);
        Assert.Empty(sdk.Events[0].Parameters);
        // Still 3: once ready, an event goes out without asking for another check.
        Assert.Equal(3, sdk.Checks);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableStorage)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public void A_check_that_is_not_available_logs_an_error_and_the_next_event_checks_again(DependencyStatus status)
    {
        var (game, sdk) = Career();
        var manager = AnalyticsManager.Instance!;
        using var log = Log.Capture();
        game.Seconds(2.5f);
        sdk.CompleteChecks(status);
        game.Host.Frame();

        Assert.False(manager.isAnalyticsInitialized);
        Assert.Contains(log.Lines, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal) && l.Contains(status.ToString(), StringComparison.Ordinal));
        // Compared as a difference, since only the check started by the next event matters here.
        var checks = sdk.Checks;
        manager.ReportEvent("lost");
        Assert.Equal(checks + 1, sdk.Checks);
        Assert.Empty(sdk.Events);
    }

    [Fact]
    public void The_instance_is_set_at_the_first_frame_and_one_manager_survives_reloads()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 5, currentLevel: 5));
        // Loads the scene directly and runs no frame, which leaves the moment before Instance is
        // set open to inspection.
        game.World.Scenes.LoadImmediately(1);
        Assert.Null(AnalyticsManager.Instance);
        game.Host.Frame();
        var first = AnalyticsManager.Instance;
        Assert.NotNull(first);

        game.World.Scenes.LoadImmediately(1);
        game.Host.Frame();
        Assert.Same(first, AnalyticsManager.Instance);
        // Loading the scene again must not leave a second manager beside the surviving one.
        Assert.Single(game.World.FindObjectsOfType<AnalyticsManager>());
    }
}
