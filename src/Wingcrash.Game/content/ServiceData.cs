using Wingcrash.Platform.Links;

namespace Wingcrash.Game.Content;

/// <summary>Scene data of the services: the delay in days of each of the eleven reminders, and the game's store page.</summary>
public sealed record ServiceData(int[] DaySequence, string[] NotificationString, string StorePage)
{
    public const int ReminderCount = 11;
    public const string File = "services.json";
    private static readonly Lazy<ServiceData> Bundled = new(() => Read(DataNode.Parse(File, GameContent.ReadBundled(File))));

    public static ServiceData Default => Bundled.Value;

    internal static ServiceData Read(DataNode n)
    {
        var reminders = n["reminders"];
        var page = n["review"]["storePage"];
        return new(
            reminders["daySequence"].List(d => d.Int() >= 0 ? d.Int() : throw d.Fail("a delay in days cannot be negative"), exactCount: ReminderCount),
            reminders["notificationString"].Strings(),
            WebLink.TryParse(page.String(), out _, out var problem) ? page.String() : throw page.Fail(problem));
    }
}
