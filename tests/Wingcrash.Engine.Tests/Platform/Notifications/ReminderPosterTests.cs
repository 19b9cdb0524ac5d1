/*
 * Checks the path of a reminder from being scheduled to being shown. FileNotifications keeps the
 * schedule in a folder, and ReminderPoster.PostDueAsync takes the due entries, shows them through
 * an IDesktopNotifier and reports clicks through a callback. Tests often open a second
 * FileNotifications on the same folder, which proves that the state was saved and not just held in
 * memory. Time is passed in as an offset from Start, so no test waits for a real date.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Tests.Storage;
using Wingcrash.Platform.Notifications;

namespace Wingcrash.Engine.Tests.Platform.Notifications;

public sealed class ReminderPosterTests
{
    private static readonly DateTimeOffset Start = new(2027, 3, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Gives each entry of days one reminder, numbered from 1: days 1 and 5 yield "text 1" due a
    /// day after Start and "text 2" due five days after it.
    /// </summary>
    private static FileNotifications Scheduled(string dir, params int[] days)
    {
        var service = new FileNotifications(dir);
        for (var i = 0; i < days.Length; i++)
            service.Send(new LocalNotification("Wingcrash", "text " + (i + 1), Start.AddDays(days[i]), i + 1, "general"), "channel_id");
        return service;
    }

    [Fact]
    public async Task Due_reminders_are_posted_once_and_a_click_opens_the_game_with_their_data()
    {
        using var dir = new TestFolder();
        Scheduled(dir.Path, 1, 2, 3);
        // The first reminder is merely shown and the second is clicked, so the callback should run
        // once.
        var notifier = new ScriptedNotifier(NotifyOutcome.Shown, NotifyOutcome.Clicked);
        var opened = new List<string>();

        var first = await ReminderPoster.PostDueAsync(new FileNotifications(dir.Path), notifier, opened.Add, Start.AddDays(2.5), TimeSpan.FromSeconds(5));
        // The same moment with a freshly loaded schedule: a result of 0 means the posted marks
        // were written to the folder by the first call.
        var again = await ReminderPoster.PostDueAsync(new FileNotifications(dir.Path), notifier, opened.Add, Start.AddDays(2.5), TimeSpan.FromSeconds(5));

        Assert.Equal((2, 0), (first, again));
        Assert.Equal(["text 1", "text 2"], notifier.Shown);
        Assert.Equal(["general"], opened);
        var kept = new FileNotifications(dir.Path).Scheduled;
        // Posted reminders stay in the list with their mark set; the third, due on day 3, is still
        // waiting at day 2.5.
        Assert.Equal([true, true, false], kept.Select(k => k.Posted));
    }

    [Fact]
    public async Task Shows_that_end_as_one_shared_completed_task_are_each_handled()
    {
        // The runtime hands out one cached task for an async result that is the default value, so two
        // reminders shown at once can come back as the very same task object.
        using var dir = new TestFolder();
        Scheduled(dir.Path, 1, 2, 3);
        var shared = Task.FromResult(NotifyOutcome.Unavailable);
        using var log = Log.Capture();
        var posted = await ReminderPoster.PostDueAsync(new FileNotifications(dir.Path), new SharedTaskNotifier(shared),
            _ => Assert.Fail("nothing was clicked"), Start.AddDays(3), TimeSpan.FromSeconds(5));
        // If pending shows were told apart by their task object, the three would collapse into one
        // and both the count and the log would fall short.
        Assert.Equal(3, posted);
        Assert.Equal(["Reminder 1: Wingcrash: text 1", "Reminder 2: Wingcrash: text 2", "Reminder 3: Wingcrash: text 3"], log.Lines);
    }

    [Fact]
    public async Task Without_a_desktop_notifier_each_due_reminder_becomes_a_log_line()
    {
        using var dir = new TestFolder();
        Scheduled(dir.Path, 1, 5);
        using var log = Log.Capture();
        // The time given is exactly when the first reminder is due, so due includes the moment
        // itself. The program path does not exist, so the notifier cannot start anything.
        var posted = await ReminderPoster.PostDueAsync(new FileNotifications(dir.Path), new NotifySendNotifier(program: dir.File("no-such-notifier")),
            _ => Assert.Fail("nothing was clicked"), Start.AddDays(1), TimeSpan.FromSeconds(5));
        Assert.Equal(1, posted);
        Assert.Equal(["Reminder 1: Wingcrash: text 1"], log.Lines);
    }

    [Fact]
    public void Cancelling_displayed_keeps_the_scheduled_and_the_file_survives_a_reload()
    {
        using var dir = new TestFolder();
        var service = Scheduled(dir.Path, 1, 2);
        // Marking the first reminder as posted is what makes it count as displayed, so the cancel
        // removes that one and leaves "text 2".
        service.MarkPosted([service.Scheduled[0]]);
        service.CancelAllDisplayed();
        Assert.Equal(["text 2"], new FileNotifications(dir.Path).Scheduled.Select(s => s.Notification.Text));
        service.CancelAllScheduled();
        Assert.Empty(new FileNotifications(dir.Path).Scheduled);
    }

    /// <summary>
    /// Three ways to be unreadable: broken syntax, valid JSON with a null notification inside, and
    /// an array at the top level.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"Channels\":[],\"Scheduled\":[{\"Notification\":null,\"ChannelId\":\"c\",\"Posted\":false}]}")]
    [InlineData("[]")]
    public void An_unreadable_file_is_logged_and_the_schedule_starts_empty(string text)
    {
        using var dir = new TestFolder();
        File.WriteAllText(dir.File(FileNotifications.FileName), text);
        using var log = Log.Capture();
        var service = new FileNotifications(dir.Path);
        Assert.Empty(service.Scheduled);
        Assert.Single(log.Lines, l => l.StartsWith(Log.ErrorPrefix + FileNotifications.FileName, StringComparison.Ordinal));
        // A failed load must not block later saves: the next Send leaves a file that loads again
        // with one reminder.
        service.Send(new LocalNotification("t", "x", Start, 1, "general"), "channel_id");
        Assert.Single(new FileNotifications(dir.Path).Scheduled);
    }

    [Fact]
    public void Notify_send_gets_title_and_text_as_arguments_after_an_end_of_options_mark()
    {
        // Without the "--" mark a title beginning with dashes would be taken for an option. The
        // text holds shell characters but must arrive as one argument, since no shell is involved.
        var info = new NotifySendNotifier().StartInfoFor("--title", "a; rm -rf ~ $(id)");
        Assert.False(info.UseShellExecute);
        Assert.Equal("notify-send", info.FileName);
        Assert.Equal(["--app-name=Wingcrash", "--action=open=Play", "--", "--title", "a; rm -rf ~ $(id)"], info.ArgumentList);
    }

    private sealed class ScriptedNotifier(params NotifyOutcome[] outcomes) : IDesktopNotifier
    {
        public List<string> Shown { get; } = [];

        public Task<NotifyOutcome> ShowAsync(string title, string text, CancellationToken cancellation)
        {
            // Read before the text is added, so the count is the index of this call. It wraps
            // round: with two outcomes, a third call gets the first again.
            var outcome = outcomes[Shown.Count % outcomes.Length];
            Shown.Add(text);
            return Task.FromResult(outcome);
        }
    }

    private sealed class SharedTaskNotifier(Task<NotifyOutcome> task) : IDesktopNotifier
    {
        public Task<NotifyOutcome> ShowAsync(string title, string text, CancellationToken cancellation) => task;
    }
}
