namespace Wingcrash.Platform.Notifications;

/// <summary>Shows one notification on the desktop and reports whether the player clicked it.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows the notification and completes when it is closed, clicked or <paramref name="cancellation"/> ends the wait.</summary>
    Task<NotifyOutcome> ShowAsync(string title, string text, CancellationToken cancellation);
}
