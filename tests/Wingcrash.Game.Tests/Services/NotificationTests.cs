/*
 * Checks that a game start replaces the pending reminders with a new series, and that a launch
 * from a reminder is noted in the store, the log and the callback. Most tests open the scene with
 * a recording service and compare its calls; one uses the file-backed service to see what survives
 * a restart. Opening the scene does the scheduling, so the service, the clock and any listener
 * must be given to Open.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Content;
using Wingcrash.Game.Services;
using Wingcrash.Platform.Notifications;
using static Wingcrash.Game.Tests.Services.ServiceGame;

namespace Wingcrash.Game.Tests.Services;

public sealed class NotificationTests
{
    /// <summary>
    /// The zero offset matches FixedClock, whose local zone is UTC, so fire times can be compared
    /// without conversion.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2027, 3, 1, 9, 30, 0, TimeSpan.Zero);

    [Fact]
    public void A_start_cancels_everything_and_schedules_the_eleven_reminders_from_now()
    {
        var service = new RecordingNotifications();
        Open(out _, notifications: service, clock: new FixedClock(Start));

        // The three cancel calls come twice, and all six come before the first registration. A
        // cancel after that point would wipe reminders already sent.
        Assert.Equal(["cancel displayed", "cancel scheduled", "cancel all", "cancel displayed", "cancel scheduled", "cancel all"], service.Calls.Take(6));
        // Each reminder registers its channel just before it is sent, which makes eleven pairs and
        // no other calls.
        Assert.Equal(Enumerable.Range(0, 11).SelectMany(_ => new[] { "register", "send" }), service.Calls.Skip(6));
        int[] days = [1, 2, 3, 4, 5, 7, 10, 14, 21, 28, 30];
        Assert.Equal(days, ServiceData.Default.DaySequence);
        // A value d in the sequence fires d whole days after the start at the same time of day.
        // The values count from the start, not from the previous reminder, so the last one fires
        // after 30 days.
        Assert.Equal(days.Select(d => Start.AddDays(d)), service.Scheduled.Select(s => s.Notification.FireTime));
        Assert.Equal(Enumerable.Range(1, 11), service.Scheduled.Select(s => s.Notification.Number));
        Assert.Equal(NotificationEnabler.Messages, service.Scheduled.Select(s => s.Notification.Text));
        Assert.All(service.Scheduled, s =>
        {
            Assert.Equal("Wingcrash", s.Notification.Title);
            Assert.Equal("general", s.Notification.IntentData);
            Assert.Equal("channel_id", s.ChannelId);
        });
        // Eleven registrations leave a single entry, because they all use the same channel id.
        var channel = Assert.Single(service.Channels).Value;
        Assert.Equal((4, 1, false, true), (channel.Importance, channel.LockScreenVisibility, channel.CanBypassDnd, channel.CanShowBadge));
    }

    [Fact]
    public void A_later_start_replaces_the_kept_series_with_one_counted_from_itself()
    {
        using var dir = new TempDir();
        Open(out _, notifications: new FileNotifications(dir.Path), clock: new FixedClock(Start));
        // By this time the reminders for days 1 to 3 of the first series are past due and the
        // other eight still lie ahead, so both sorts have to be replaced.
        var restart = Start.AddDays(3).AddHours(5);
        Open(out _, notifications: new FileNotifications(dir.Path), clock: new FixedClock(restart));

        // A new instance over the same folder reads the series back from disk. Eleven entries
        // rather than 22 show that the first series is gone.
        var kept = new FileNotifications(dir.Path).Scheduled;
        Assert.Equal(11, kept.Count);
        Assert.Equal(ServiceData.Default.DaySequence.Select(d => restart.AddDays(d)), kept.Select(k => k.Notification.FireTime));
        Assert.All(kept, k => Assert.False(k.Posted));
    }

    /// <summary>
    /// The data is matched by exact case, so "Rewarded" sets no key. Plain "general" sets none
    /// either, yet the launch is still noted.
    /// </summary>
    [Theory]
    [InlineData("general", null)]
    [InlineData("rewarded", "rewardednotification")]
    [InlineData("rewarded1", "rewardednotification1")]
    [InlineData("general1", "generalnotification1")]
    [InlineData("Rewarded", null)]
    public void Opening_from_a_reminder_notes_it_and_sets_only_the_key_of_its_data(string data, string? key)
    {
        string? heard = null;
        void Listen(string d) => heard = d;
        using var log = Log.Capture();
        // Listeners belong to the game's world: this one joins it before the scene starts, as a component would.
        var game = Open(out _, notifications: new RecordingNotifications(data), seed: _ => NotificationReciveChecking.NotificationReciveCheckingCallBack += Listen);

        Assert.Equal(1, game.Key(NotificationReciveChecking.OpenedGameThroughNotification));
        // All three keys are read for every row, so setting a wrong or additional one fails too.
        foreach (var k in new[] { "rewardednotification", "rewardednotification1", "generalnotification1" })
            Assert.Equal(k == key ? 1 : 0, game.Key(k));
        Assert.Contains("Push notification: " + data, log.Lines);
        Assert.Equal(data, heard);
    }

    [Fact]
    public void A_plain_start_notes_no_launch_and_a_reload_leaves_one_enabler_that_does_not_schedule_again()
    {
        var service = new RecordingNotifications();
        var game = Open(out _, notifications: service);
        Assert.False(game.Store.HasKey(NotificationReciveChecking.OpenedGameThroughNotification));
        var calls = service.Calls.Count;

        // The two frames after the load would give a second enabler its chance to schedule, which
        // the unchanged call count rules out.
        game.World.Scenes.LoadImmediately(1);
        game.Host.Frames(2);
        Assert.Single(game.World.FindObjectsOfType<NotificationEnabler>());
        Assert.Equal(calls, service.Calls.Count);
        Assert.Equal(11, service.Scheduled.Count);
    }

    /// <summary>A folder under the temp directory, deleted on dispose.</summary>
    private sealed class TempDir : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wingcrash-reminders-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// The constructor only makes up a path. The check is needed because deleting a folder that
        /// was never created throws.
        /// </summary>
        public void Dispose()
        {
            if (Directory.Exists(Path))
                Directory.Delete(Path, recursive: true);
        }
    }
}
