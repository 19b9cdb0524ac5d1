/*
 * Runs the built game as a child process three times against one data folder and reads its JSON
 * files and log between runs. The first run writes the schedule, the test then backdates two
 * entries, the second run posts them through a fake notify-send, and the third opens the game as a
 * reminder would. Each step builds on the files left by the one before, so their order matters. A
 * separate theory checks the reopening command without starting anything.
 */
using System.Text.Json;
using Wingcrash.Reminders;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Cli;

/// <summary>The reminder round trip through the built game: a start schedules, the timer run posts, a reminder's data opens the game.</summary>
public sealed class ReminderCommandTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("wingcrash-reminders-").FullName;

    private string DataDir => Path.Combine(root, "data");

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static (int Code, string Err) Run(IReadOnlyDictionary<string, string>? env, params string[] args)
    {
        var (code, _, err) = GameProcess.Run(env, args);
        return (code, err);
    }

    private JsonElement[] Schedule()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "notifications.json")));
        // Each element is cloned because the document is disposed on return, and its elements
        // cannot be read after that.
        return [.. doc.RootElement.GetProperty("Scheduled").EnumerateArray().Select(e => e.Clone())];
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_start_schedules_the_series_the_timer_run_posts_what_is_due_and_reminder_data_is_noted()
    {
        var (code, err) = Run(null, "--headless", "--seconds", "4", "--data-dir", DataDir, "--offline");
        Assert.True(code == 0, err);
        var series = Schedule();
        Assert.Equal(11, series.Length);

        // Pretend the first two reminders' days have passed.
        var file = Path.Combine(DataDir, "notifications.json");
        var text = File.ReadAllText(file);
        foreach (var s in series.Take(2))
        {
            var when = s.GetProperty("Notification").GetProperty("FireTime").GetString()!;
            // Works on the raw text, so the decoded time must stand in the file exactly as
            // GetString returns it.
            text = text.Replace(when, "2020-01-01T00:00:00+00:00", StringComparison.Ordinal);
        }
        File.WriteAllText(file, text);

        // A stand-in notify-send on PATH records its arguments, one per line.
        var bin = Directory.CreateDirectory(Path.Combine(root, "bin")).FullName;
        var argsFile = Path.Combine(root, "args.txt");
        var fake = Path.Combine(bin, "notify-send");
        // Appending keeps the arguments of both calls in one file.
        File.WriteAllText(fake, "#!/bin/sh\nprintf '%s\\n' \"$@\" >> \"$ARGS_FILE\"\n");
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The fake's folder comes first on PATH, so it is found before any installed notify-send.
        var env = new Dictionary<string, string> { ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH"), ["ARGS_FILE"] = argsFile };
        (code, err) = Run(env, "--post-due-reminders", "--data-dir", DataDir);
        Assert.True(code == 0, err);

        var args = File.ReadAllLines(argsFile);
        // The number of "--" lines stands for the number of calls, one for each backdated
        // reminder.
        Assert.Equal(2, args.Count(a => a == "--"));
        Assert.Contains(series[0].GetProperty("Notification").GetProperty("Text").GetString()!.TrimEnd(), args.Select(a => a.TrimEnd()));
        // The third entry kept its own time, so it shows that the run leaves later reminders
        // unposted.
        Assert.Equal([true, true, false], Schedule().Take(3).Select(s => s.GetProperty("Posted").GetBoolean()));
        Assert.Contains("Reminders posted: 2", File.ReadAllText(Path.Combine(DataDir, "wingcrash.log")), StringComparison.Ordinal);

        // The reminder's action: the game opens with its data and notes it.
        (code, err) = Run(null, "--headless", "--seconds", "4", "--data-dir", DataDir, "--offline", "--opened-from-notification", "general");
        Assert.True(code == 0, err);
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "settings.json")));
        Assert.Contains("\"OpenedGameThroughNotification\"", settings.RootElement.GetRawText(), StringComparison.Ordinal);
        // The timer run had marked two entries as posted; after this start no entry carries the
        // mark.
        Assert.All(Schedule(), s => Assert.False(s.GetProperty("Posted").GetBoolean()));
    }

    /// <summary>
    /// Under the dotnet host the dll path must come first; the game's own executable takes no dll
    /// path. A null data folder adds no --data-dir.
    /// </summary>
    [Theory]
    [InlineData("/usr/bin/dotnet", null, new[] { "/app/wingcrash.dll", "--opened-from-notification", "general" })]
    [InlineData("/opt/wingcrash/wingcrash", "/tmp/wc", new[] { "--opened-from-notification", "general", "--data-dir", "/tmp/wc" })]
    public void The_game_is_reopened_as_an_argument_list(string process, string? dataDir, string[] args)
    {
        var info = GameLauncher.StartInfoFor("general", dataDir, process, "/app/wingcrash.dll");
        Assert.False(info.UseShellExecute);
        Assert.Equal(process, info.FileName);
        Assert.Equal(args, info.ArgumentList);
    }
}
