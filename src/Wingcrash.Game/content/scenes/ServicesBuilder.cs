using Wingcrash.Engine.Core;
using Wingcrash.Game.Services;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The service objects of scene 1. The analytics manager is made by the first load only;
/// reloads find it alive.</summary>
internal static class ServicesBuilder
{
    // The frame-time readout sits over every screen.
    private const int ReadoutOrder = 60;

    public static void Build()
    {
        var world = World.Current;
        if (world.FindObjectOfType<AnalyticsManager>() is null)
            new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        // Made with every load of the scene: a later copy sees the first and destroys itself.
        var reminders = new GameObject("Notifications");
        reminders.AddComponent<NotificationSchedule>();
        reminders.AddComponent<NotificationReciveChecking>();
        reminders.AddComponent<NotificationEnabler>();
        var desktop = Ui.UiFactory.Canvas("DesktopSettings", ReadoutOrder);
        var runner = desktop.AddComponent<Settings.DesktopSettingsRunner>();
        runner.readout = Ui.UiFactory.Text("FrameTimeReadout", desktop.Transform, "", 28f, Ui.UiFactory.Top, new System.Numerics.Vector2(0f, -6f),
            new System.Numerics.Vector2(320f, 40f), Ui.Palette.White);
        runner.readout.GameObject.SetActive(false);
        var location = new GameObject("Locating");
        location.AddComponent<Locating>();
        location.AddComponent<TestLocationService>();
        new GameObject("ReviewManager").AddComponent<ReviewManagerHandle>();
        RatingCardBuilder.Build(ServiceData.Default.StorePage);
    }
}
