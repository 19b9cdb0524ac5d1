using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Services;

/// <summary>Notes what opened the game: a reminder's data sets store keys and is passed to whoever listens.</summary>
public sealed class NotificationReciveChecking : Behaviour
{
    public delegate void NotificationRecive(string data);

    public const string OpenedGameThroughNotification = "OpenedGameThroughNotification";

#pragma warning disable CA1711 // the event's name as the game knows it
    /// <summary>Listeners of the current world, told the launch intent's data.</summary>
    public static event NotificationRecive? NotificationReciveCheckingCallBack
    {
        add => World.Current.State<Listeners>().Callback += value;
        remove => World.Current.State<Listeners>().Callback -= value;
    }
#pragma warning restore CA1711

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
            Prefs.SetInt(key, StoreCodes.Flag.Set);
        Log.Info("Push notification: " + data);
        Prefs.SetInt(OpenedGameThroughNotification, StoreCodes.Flag.Set);
        GameObject.World.State<Listeners>().Callback?.Invoke(data);
    }

    private sealed class Listeners
    {
        public NotificationRecive? Callback;
    }
}
