namespace Wingcrash.Platform.Notifications;

/// <summary>The device's local-notification service: channels, scheduled notifications and the launch intent.</summary>
public interface ILocalNotifications
{
    /// <summary>Registers a channel; the service keeps one channel per id, so registering again replaces it.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a registered channel.</summary>
    void Send(LocalNotification notification, string channelId);

    void CancelAllDisplayed();

    void CancelAllScheduled();

    void CancelAll();

    /// <summary>The intent data of the notification that opened the application, or null when none did.</summary>
    string? LastIntentData { get; }
}
