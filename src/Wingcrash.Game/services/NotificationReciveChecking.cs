using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;

namespace Wingcrash.Game.Services;

/// <summary>Notes what opened the game: a reminder's data sets store keys and is passed to whoever listens.</summary>
public sealed class NotificationReciveChecking : Behaviour
{
    public delegate void NotificationRecive(string data);

    public const string OpenedGameThroughNotification = "OpenedGameThroughNotification";

#pragma warning disable CA1711, CA2211 // the event's name as the game knows it
    public static event NotificationRecive? NotificationReciveCheckingCallBack;
#pragma warning restore CA1711, CA2211

    /// <summary>Clears every notification, then handles the launch intent, if the game was opened from one.</summary>
    public void CheckForTrigger()
    {
        var service = PlatformServices.Of(GameObject.World).Notifications;
        service.CancelAllDisplayed();
        service.CancelAllScheduled();
        service.CancelAll();
        if (service.LastIntentData is not { } data)
            return;
        var key = data switch
        {
            "rewarded" => "rewardednotification",
            "rewarded1" => "rewardednotification1",
            "general1" => "generalnotification1",
            _ => null,
        };
        if (key is not null)
            Prefs.SetInt(key, 1);
        Log.Info("Push notification: " + data);
        Prefs.SetInt(OpenedGameThroughNotification, 1);
        NotificationReciveCheckingCallBack?.Invoke(data);
    }
}
