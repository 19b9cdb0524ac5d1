using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Content;

namespace Wingcrash.Game.Services;

/// <summary>
/// Keeps the eleven reminders scheduled, counted in days from the last start of the game: every start cancels
/// the series and schedules it anew, so a reminder only fires when the game has not been started within its delay.
/// One object per run; a later copy destroys itself.
/// </summary>
public sealed class NotificationEnabler : Behaviour
{
    /// <summary>The reminders' texts in series order (exact: the emoji and trailing spaces are theirs).</summary>
    public static readonly string[] Messages =
    [
        "Feeling boredome? Come and enjoy satisfying plane crashes.🛩️ ",
        "Crash your plane 🛩️ at enemy drone and save your home. ",
        "Real plane crash simulator game to enjoy free flying 👨🚀 ",
        "Feeling boredome? Come and enjoy satisfying plane crashes. 🛩️",
        "Enemy is attacking at your air base strike and crash their plane leave safely ",
        "Crash your plane 🛩️ at enemy drone and save your home.  ",
        "Real plane crash simulator game to enjoy free flying 👨🚀  ",
        "Fly over the enemy area and hit their bases with rockets 🚀  ",
        "Feeling boredome? Come and enjoy satisfying plane crashes.🛩️ ",
        "Crash your plane 🛩️ at enemy drone and save your home. ",
        "Real plane crash simulator game to enjoy free flying 👨🚀 ✈",
    ];

#pragma warning disable IDE1006, CA1051 // scene data named as the game knows it
    public NotificationSchedule? notificationSchedule;
    public NotificationReciveChecking? _NotificationReciveChecking;
    public int[] daySequence = ServiceData.Default.DaySequence;
    public string[] notificationString = ServiceData.Default.NotificationString;
#pragma warning restore IDE1006, CA1051

    private bool duplicate;

    protected override void Awake()
    {
        notificationSchedule = GetComponent<NotificationSchedule>();
        _NotificationReciveChecking = GetComponent<NotificationReciveChecking>();
        DontDestroyOnLoad(GameObject);
        if (GameObject.World.FindObjectsOfType<NotificationEnabler>().Length > 1)
        {
            // The first one stays; this copy must not schedule or read the launch again.
            duplicate = true;
            Destroy(GameObject);
        }
    }

    protected override void OnEnable()
    {
        if (duplicate)
            return;
        _NotificationReciveChecking?.CheckForTrigger();
        NotificationSent();
    }

    /// <summary>Cancels every notification and schedules the series from now.</summary>
    public void NotificationSent()
    {
        var service = PlatformServices.Of(GameObject.World);
        service.Notifications.CancelAllDisplayed();
        service.Notifications.CancelAllScheduled();
        service.Notifications.CancelAll();
        Log.Info("Notification Sent Line 95");
        for (var k = 0; k < Messages.Length; k++)
            notificationSchedule?.ScheduleNotification(service.ProductName, Messages[k], k + 1, daySequence[k], "general");
    }
}
