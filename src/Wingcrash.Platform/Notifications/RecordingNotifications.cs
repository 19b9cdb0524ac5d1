namespace Wingcrash.Platform.Notifications;

/// <summary>A stand-in notification service for tests: keeps channels and the schedule in memory and remembers every call.</summary>
public sealed class RecordingNotifications(string? launchIntent = null) : ILocalNotifications
{
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    private readonly List<ScheduledNotification> scheduled = [];
    private readonly List<string> calls = [];

    public string? LastIntentData { get; } = launchIntent;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    /// <summary>The service calls in order: "register", "send", "cancel displayed", "cancel scheduled", "cancel all".</summary>
    public IReadOnlyList<string> Calls => calls;

    public void RegisterChannel(NotificationChannel channel)
    {
        calls.Add("register");
        channels[channel.Id] = channel;
    }

    public void Send(LocalNotification notification, string channelId)
    {
        calls.Add("send");
        scheduled.Add(new ScheduledNotification(notification, channelId, Posted: false));
    }

    public void CancelAllDisplayed() => calls.Add("cancel displayed");

    public void CancelAllScheduled()
    {
        calls.Add("cancel scheduled");
        scheduled.Clear();
    }

    public void CancelAll()
    {
        calls.Add("cancel all");
        scheduled.Clear();
    }
}
