namespace Wingcrash.Game.Content;

/// <summary>Scene data of the reminder series: the delay in days of each of the eleven reminders.</summary>
public sealed record ReminderData(int[] DaySequence, string[] NotificationString)
{
    public const int Count = 11;
    public const string File = "reminders.json";
    private static readonly Lazy<ReminderData> Bundled = new(() => Read(DataNode.Parse(File, GameContent.ReadBundled(File))));

    public static ReminderData Default => Bundled.Value;

    internal static ReminderData Read(DataNode n) => new(
        n["daySequence"].List(d => d.Int() >= 0 ? d.Int() : throw d.Fail("a delay in days cannot be negative"), exactCount: Count),
        n["notificationString"].Strings());
}
