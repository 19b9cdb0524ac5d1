using Wingcrash.Cli;
using Wingcrash.Desktop;
using Wingcrash.Reminders;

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
            Console.Error.WriteLine($"wingcrash: {e.Message}");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }
        if (options.PostDueReminders)
            return ReminderRunner.Run(options);
        return options.Headless ? HeadlessRunner.Run(options) : DesktopRunner.Run(options);
    }
}
