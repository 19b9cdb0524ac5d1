/*
 * Feeds small hand-written service files to ServiceData.Read and expects broken reminder delays or
 * store addresses to be refused with an exact message.
 */
using Wingcrash.Game.Content;

namespace Wingcrash.Game.Tests.Content;

public sealed class ServiceDataTests
{
    /// <summary>
    /// Builds a file that passes as it stands, so a test replaces only the part it wants broken.
    /// With two dollar signs, doubled braces mark the inserted values and single braces stay plain
    /// JSON.
    /// </summary>
    private static string File(string days = "[1, 2, 3, 4, 5, 7, 10, 14, 21, 28, 30]", string page = "\"https://wingcrash.example/review\"") =>
        $$"""{ "reminders": { "daySequence": {{days}}, "notificationString": [] }, "review": { "storePage": {{page}} } }""";

    [Theory]
    [InlineData("[1, 2, 3]", null, "services.json: reminders.daySequence: needs exactly 11 entries, has 3")]
    [InlineData("[1, 2, 3, 4, 5, -7, 10, 14, 21, 28, 30]", null, "services.json: reminders.daySequence[5]: a delay in days cannot be negative")]
    [InlineData(null, "\"file:///etc/passwd\"", "services.json: review.storePage: only http and https addresses are opened, not file")]
    public void A_broken_services_file_names_the_file_and_the_entry(string? days, string? page, string message)
    {
        // Null in a row means "keep the valid value", which leaves one fault per file and makes
        // clear which entry the message must name.
        var text = File(days ?? "[1, 2, 3, 4, 5, 7, 10, 14, 21, 28, 30]", page ?? "\"https://wingcrash.example/review\"");
        var e = Assert.Throws<ContentException>(() => ServiceData.Read(DataNode.Parse(ServiceData.File, text)));
        Assert.Equal(message, e.Message);
    }
}
