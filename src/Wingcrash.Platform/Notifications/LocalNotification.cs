namespace Wingcrash.Platform.Notifications;

/// <summary>One scheduled notification. <see cref="Number"/> is its badge; <see cref="IntentData"/> comes back when it opens the application.</summary>
public sealed record LocalNotification(string Title, string Text, DateTimeOffset FireTime, int Number, string IntentData);
