using System.Globalization;
using System.Text;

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
    private static StreamWriter? _file;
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
    /// each line flushed as it is written. A file opened before is closed first.
    /// </summary>
    public static void OpenFile(string dataDir)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        Directory.CreateDirectory(dataDir);
        // Shared read/write so a second running copy of the game can log too instead of failing to start.
        var stream = new FileStream(Path.Combine(dataDir, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        lock (Gate)
        {
            _file?.Dispose();
            _file = writer;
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
            if (_consoleEnabled)
            {
                Console.Out.WriteLine(stamped);
            }

            WriteToFile(stamped);
        }
    }

    private static void WriteToFile(string stamped)
    {
        if (_file is null)
        {
            return;
        }

        try
        {
            _file.WriteLine(stamped);
        }
        catch (IOException e)
        {
            // A full disk must not take the game down with it: say so once and go on without the file.
            _file.Dispose();
            _file = null;
            if (_consoleEnabled)
            {
                Console.Out.WriteLine(ErrorPrefix + "log file closed after a write failed: " + e.Message);
            }
        }
    }
}
