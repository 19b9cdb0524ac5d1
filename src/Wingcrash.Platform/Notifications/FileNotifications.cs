using System.Text.Json;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;

namespace Wingcrash.Platform.Notifications;

/// <summary>
/// The desktop's notification service. A desktop has no phone scheduler, so the channels and the schedule are
/// kept in <c>notifications.json</c> in the data folder, rewritten atomically on every change; the
/// <c>--post-due-reminders</c> run posts what has come due. "Displayed" notifications are the ones already posted.
/// </summary>
public sealed class FileNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, MaxDepth = 8 };
    private readonly List<NotificationChannel> channels = [];
    private readonly List<ScheduledNotification> scheduled = [];

    public FileNotifications(string dataDir, string? launchIntent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        Path = System.IO.Path.Combine(dataDir, FileName);
        LastIntentData = launchIntent;
        Load();
    }

    public string Path { get; }

    public string? LastIntentData { get; }

    public IReadOnlyList<NotificationChannel> Channels => channels;

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        channels.RemoveAll(c => c.Id == channel.Id);
        channels.Add(channel);
        Save();
    }

    public void Send(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        scheduled.Add(new ScheduledNotification(notification, channelId, Posted: false));
        Save();
    }

    public void CancelAllDisplayed() => RemoveWhere(n => n.Posted);

    public void CancelAllScheduled() => RemoveWhere(n => !n.Posted);

    public void CancelAll() => RemoveWhere(_ => true);

    /// <summary>The notifications not yet posted whose fire time has come, oldest first.</summary>
    public IReadOnlyList<ScheduledNotification> Due(DateTimeOffset now) =>
        [.. scheduled.Where(n => !n.Posted && n.Notification.FireTime <= now).OrderBy(n => n.Notification.FireTime)];

    /// <summary>Marks <paramref name="posted"/> as posted and saves, before they are shown, so a crash never shows one twice.</summary>
    public void MarkPosted(IReadOnlyCollection<ScheduledNotification> posted)
    {
        ArgumentNullException.ThrowIfNull(posted);
        for (var i = 0; i < scheduled.Count; i++)
            if (posted.Contains(scheduled[i]))
                scheduled[i] = scheduled[i] with { Posted = true };
        Save();
    }

    private void RemoveWhere(Predicate<ScheduledNotification> match)
    {
        if (scheduled.RemoveAll(match) > 0)
            Save();
    }

    private void Save()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(new NotificationFile(channels, scheduled), Json));
    }

    private void Load()
    {
        if (!File.Exists(Path))
            return;
        try
        {
            var file = JsonSerializer.Deserialize<NotificationFile>(File.ReadAllBytes(Path), Json);
            channels.AddRange(file?.Channels?.Where(c => c?.Id is not null) ?? []);
            var entries = file?.Scheduled ?? [];
            scheduled.AddRange(entries.Where(n => n?.Notification is not null));
            if (scheduled.Count < entries.Count)
                Log.Error($"{FileName}: {entries.Count - scheduled.Count} reminders could not be read and were dropped");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The schedule is rebuilt at every start of the game, so an unreadable one is only noted.
            Log.Error($"{FileName} could not be read ({e.Message}); starting with no reminders scheduled");
        }
    }
}
