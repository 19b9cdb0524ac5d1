using Wingcrash.Cli;

namespace Wingcrash;

/// <summary>Runs the game in a window through raylib.</summary>
internal static class DesktopRunner
{
    public static int Run(CommandLineOptions options)
    {
        Console.Error.WriteLine("wingcrash: the window is not built yet; use --headless");
        return 1;
    }
}
