using System.Globalization;

namespace Wingcrash.Engine.Diagnostics;

/// <summary>
/// The engine's log: plain text lines to the console and, once <see cref="OpenFile"/> has been called,
/// appended to <c>wingcrash.log</c> in the data folder. Error lines start with <see cref="ErrorPrefix"/>.
/// Safe to call from any thread. No game logic reads the log back.
/// </summary>
public static class Log
{
    /// <summary>The mark every error line starts with.</summary>
    public const string ErrorPrefix = "ERROR: ";

    /// <summary>The log file's name inside the data folder.</summary>
    public const string FileName = "wingcrash.log";

    private static readonly Lock Gate = new();
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();
    private static LogFile? _file;
    private static bool _consoleBroken;
    private static volatile bool _consoleEnabled = true;

    /// <summary>Whether lines are written to stdout (on by default; tests turn it off to stay quiet).</summary>
    public static bool ConsoleEnabled
    {
        get => _consoleEnabled;
        set => _consoleEnabled = value;
    }

    /// <summary>Writes an information line.</summary>
    public static void Info(string line) => Write(line);

    /// <summary>Writes an error line, marked with <see cref="ErrorPrefix"/>.</summary>
    public static void Error(string line) => Write(ErrorPrefix + line);

    /// <summary>
    /// Starts appending lines to <c>wingcrash.log</c> in <paramref name="dataDir"/> (created if missing),
    /// each line written through to the file as it is logged. A file opened before is closed first.
    /// A log that cannot be opened (a folder or a pipe in its place, no permission, a full disk) is said once
    /// on the console and the game goes on without it: the log is never worth stopping the game for.
    /// </summary>
    public static void OpenFile(string dataDir)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        var path = Path.Combine(dataDir, FileName);
        var file = LogFile.TryOpen(path, out var problem);
        lock (Gate)
        {
            _file?.Dispose();
            _file = file;
            if (file is null)
            {
                WriteConsole($"{ErrorPrefix}cannot open the log file {path} ({problem}); going on without it");
            }
        }
    }

    /// <summary>Stops writing to the log file and closes it. Does nothing when no file is open.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>
    /// Starts recording the lines logged from the calling flow (this thread and the tasks it starts,
    /// through <see cref="AsyncLocal{T}"/>), so parallel tests each see only their own lines.
    /// Lines still go to the console and file as usual. Dispose it in the flow that created it
    /// (a <c>using</c>); an inner capture hides the outer one until it is disposed.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value, Release);
        CurrentCapture.Value = capture;
        return capture;
    }

    private static void Release(LogCapture capture)
    {
        if (ReferenceEquals(CurrentCapture.Value, capture))
        {
            CurrentCapture.Value = capture.Outer;
        }
    }

    private static void Write(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        // One entry stays one line, whatever an exception message carries.
        line = line.ReplaceLineEndings(" ");
        CurrentCapture.Value?.Add(line);
        var stamped = DateTime.Now.ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line;
        lock (Gate)
        {
            WriteConsole(stamped);
            WriteToFile(stamped);
        }
    }

    private static void WriteConsole(string stamped)
    {
        if (!_consoleEnabled || _consoleBroken)
        {
            return;
        }

        try
        {
            Console.Out.WriteLine(stamped);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A closed or full stdout (piped into a program that quit, or /dev/full): the file still gets the lines.
            _consoleBroken = true;
        }
    }

    private static void WriteToFile(string stamped)
    {
        if (_file is null || _file.TryWriteLine(stamped, out var problem))
        {
            return;
        }

        // A full disk must not take the game down with it: say so once and go on without the file.
        _file.Dispose();
        _file = null;
        WriteConsole($"{ErrorPrefix}log file closed after a write failed ({problem}); going on without it");
    }
}
