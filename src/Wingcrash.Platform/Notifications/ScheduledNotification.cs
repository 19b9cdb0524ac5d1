namespace Wingcrash.Platform.Notifications;

/// <summary>A notification as kept in the schedule file: what it says, its channel and whether it has been posted.</summary>
public sealed record ScheduledNotification(LocalNotification Notification, string ChannelId, bool Posted);
