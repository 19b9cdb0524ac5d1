using System.Runtime.InteropServices;

namespace Wingcrash.Desktop.Audio;

/// <summary>
/// Hushes the process's native standard error around one call. The sound libraries under raylib
/// print a page of complaints when a machine has no audio device; the game prints one line instead.
/// </summary>
internal static partial class NativeStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    public static void Hush(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (OperatingSystem.IsWindows())
        {
            action();
            return;
        }
        var saved = Dup(StderrFd);
        var sink = Open("/dev/null", WriteOnly);
        if (saved < 0 || sink < 0)
        {
            action();
            return;
        }
        Console.Error.Flush();
        Dup2(sink, StderrFd);
        try
        {
            action();
        }
        finally
        {
            Dup2(saved, StderrFd);
            Close(sink);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
