namespace Wingcrash.Platform.Notifications;

public enum NotifyOutcome
{
    /// <summary>Shown, and closed or left alone.</summary>
    Shown,

    /// <summary>Shown and clicked: the game should open.</summary>
    Clicked,

    /// <summary>The desktop has no way to show it.</summary>
    Unavailable,
}
