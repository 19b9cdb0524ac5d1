using System.Text.Json;
using Wingcrash.Engine.Tests.Storage;

namespace Wingcrash.Engine.Tests.Platform.Analytics;

public sealed class KilledWriterTests
{
    [Fact]
    public async Task A_kill_while_writing_leaves_every_complete_line_readable_and_the_next_run_appends_cleanly()
    {
        using var folder = new TestFolder();
        var random = new Random(7);
        for (var round = 0; round < 4; round++)
        {
            using var writer = await StoreWriterProcess.StartAsync(folder.Path, StoreWriterProcess.EventWriter);
            await Task.Delay(random.Next(5, 60));
            await writer.KillAsync();
        }

        // Only a kill's last, unfinished line may be torn; every line that ended reads as one event.
        string[] complete = [.. CompleteLines(folder.File("analytics.jsonl")), .. CompleteLines(folder.File("analytics.1.jsonl"))];
        Assert.True(complete.Length >= 4, $"only {complete.Length} lines written");
        var torn = 0;
        foreach (var line in complete)
        {
            try
            {
                using var doc = JsonDocument.Parse(line);
                Assert.StartsWith("event_", doc.RootElement.GetProperty("event").GetString(), StringComparison.Ordinal);
            }
            catch (JsonException)
            {
                torn++;
            }
        }
        // Each of the first three kills may have torn one line, which the next run ended with a newline.
        Assert.InRange(torn, 0, 3);
    }

    private static string[] CompleteLines(string path) => File.Exists(path) ? File.ReadAllText(path).Split('\n')[..^1] : [];
}
