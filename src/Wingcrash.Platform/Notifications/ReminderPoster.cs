using Wingcrash.Engine.Diagnostics;

namespace Wingcrash.Platform.Notifications;

/// <summary>
/// Posts the reminders that have come due: marks them posted first (a crash never posts one twice), shows them,
/// and opens the game with the reminder's data when the player clicks one. Without a desktop notifier each
/// reminder becomes a log line instead.
/// </summary>
public static class ReminderPoster
{
    /// <summary>Returns the number of reminders posted.</summary>
    public static async Task<int> PostDueAsync(FileNotifications service, IDesktopNotifier notifier, Action<string> openGame,
        DateTimeOffset now, TimeSpan clickWait)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(notifier);
        ArgumentNullException.ThrowIfNull(openGame);
        var due = service.Due(now);
        if (due.Count == 0)
            return 0;
        service.MarkPosted(due);
        using var wait = new CancellationTokenSource(clickWait);
        // A list, not a dictionary keyed by task: two shows that end at once with the same outcome can be the
        // runtime's one cached completed task.
        var shows = due.Select(n => (Show: notifier.ShowAsync(n.Notification.Title, n.Notification.Text, wait.Token), n.Notification)).ToList();
        var opened = false;
        // Handled as they end, so a click on any of them opens the game at once.
        while (shows.Count > 0)
        {
            var ended = await Task.WhenAny(shows.Select(s => s.Show)).ConfigureAwait(false);
            var at = shows.FindIndex(s => s.Show == ended);
            var n = shows[at].Notification;
            shows.RemoveAt(at);
            var outcome = await ended.ConfigureAwait(false);
            if (outcome == NotifyOutcome.Unavailable)
                Log.Info($"Reminder {n.Number}: {n.Title}: {n.Text}");
            else if (outcome == NotifyOutcome.Clicked && !opened)
            {
                opened = true;
                openGame(n.IntentData);
            }
        }
        return due.Count;
    }
}
