namespace Wingcrash.Desktop;

/// <summary>Log lines of the window backend, until the engine's own log is wired in.</summary>
internal static class DesktopLog
{
    public static void Info(string line) => Console.WriteLine(line);

    public static void Error(string line) => Console.Error.WriteLine("ERROR " + line);
}
