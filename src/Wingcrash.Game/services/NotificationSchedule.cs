using Wingcrash.Engine.Core;
using Wingcrash.Platform.Notifications;

namespace Wingcrash.Game.Services;

/// <summary>Schedules one notification on the game's channel, registering the channel first every time.</summary>
public sealed class NotificationSchedule : Behaviour
{
    public const string ChannelId = "channel_id";

    /// <summary>The one channel of the game; lock-screen visibility 1 is "public", importance 4 "high".</summary>
    public static readonly NotificationChannel Channel = new(
        ChannelId, "Default Channel", "Generic notifications", Importance: 4, CanBypassDnd: false, CanShowBadge: true,
        EnableLights: true, EnableVibration: true, VibrationPattern: null, LockScreenVisibility: 1);

    /// <summary>Schedules <paramref name="massage"/> to fire <paramref name="hoursToFire"/> days from now (the name is kept; it counts days).</summary>
    public void ScheduleNotification(string title, string massage, int badge, int hoursToFire, string data)
    {
        var services = PlatformServices.Of(GameObject.World);
        services.Notifications.RegisterChannel(Channel);
        var fireTime = services.Clock.GetLocalNow().AddDays(hoursToFire);
        services.Notifications.Send(new LocalNotification(title, massage, fireTime, badge, data), ChannelId);
    }
}
