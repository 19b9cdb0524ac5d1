using Wingcrash.Cli;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Platform.Notifications;
using Wingcrash.Reminders;

namespace Wingcrash;

/// <summary>
/// The <c>--post-due-reminders</c> run, meant for a user timer: posts the reminders whose time has come,
/// waits a while for a click (which opens the game with the reminder's data) and exits. It never opens the
/// settings store, so it runs beside a playing game.
/// </summary>
internal static class ReminderRunner
{
    /// <summary>How long a posted reminder is watched for a click before the run ends.</summary>
    public static readonly TimeSpan ClickWait = TimeSpan.FromMinutes(10);

    public static int Run(CommandLineOptions options)
    {
        string dataDir;
        try
        {
            dataDir = DataDirectory.Resolve(options.DataDir);
        }
        catch (DataFolderException e)
        {
            Say.Problem(e.Message);
            return ExitCode.Usage;
        }
        Log.OpenFile(dataDir);
        try
        {
            var service = new FileNotifications(dataDir);
            var posted = ReminderPoster.PostDueAsync(service, new NotifySendNotifier(appName: GameBoot.ProductName),
                data => GameLauncher.Open(data, options.DataDir), DateTimeOffset.Now, ClickWait).GetAwaiter().GetResult();
            Log.Info($"Reminders posted: {posted}");
            return 0;
        }
        catch (IOException e)
        {
            Log.Error($"Reminders could not be posted: {e.Message}");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
