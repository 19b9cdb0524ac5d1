/*
 * Parses the command line and hands the run to one runner, whose result becomes the exit code; bad
 * options and the help text end here.
 */
using Wingcrash.Cli;

namespace Wingcrash;

internal static class Program
{
    private static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (OptionException e)
        {
            Say.Problem(e.Message);
            Say.Err(CommandLineOptions.Usage);
            return ExitCode.Usage;
        }
        if (options.Help)
        {
            Say.Out(CommandLineOptions.Usage);
            return ExitCode.Ok;
        }
        // Tested before Headless, so a reminder run wins when both are set.
        if (options.PostDueReminders)
            return ReminderRunner.Run(options);
        return options.Headless ? HeadlessRunner.Run(options) : DesktopRunner.Run(options);
    }
}
