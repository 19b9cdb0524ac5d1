namespace Wingcrash.Platform.Notifications;

/// <summary>What <c>notifications.json</c> holds: the registered channels and the schedule.</summary>
public sealed record NotificationFile(IReadOnlyList<NotificationChannel> Channels, IReadOnlyList<ScheduledNotification> Scheduled);
