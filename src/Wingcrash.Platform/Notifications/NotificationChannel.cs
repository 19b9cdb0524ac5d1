namespace Wingcrash.Platform.Notifications;

/// <summary>A notification channel as the service registers it.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool CanBypassDnd,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    IReadOnlyList<long>? VibrationPattern,
    int LockScreenVisibility);
