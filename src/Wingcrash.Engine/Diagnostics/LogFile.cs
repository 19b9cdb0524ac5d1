using System.Text;

namespace Wingcrash.Engine.Diagnostics;

/// <summary>
/// The open log file. Nothing is buffered, so a failed write leaves nothing behind to fail again on close
/// (a buffered writer flushes on dispose and throws a second time). Every line goes to the end of the file as
/// it stands, not to where this process last wrote.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly FileStream _stream;

    private LogFile(FileStream stream) => _stream = stream;

    /// <summary>Opens <paramref name="path"/> to append to; null with the reason when it cannot be used.</summary>
    public static LogFile? TryOpen(string path, out string problem)
    {
        if (Directory.Exists(path))
        {
            problem = "it is a folder";
            return null;
        }

        FileStream stream;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Read and write rather than append-only: opening a pipe for writing alone blocks until a reader comes.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }

        if (!stream.CanSeek)
        {
            stream.Dispose();
            problem = "it is not a regular file";
            return null;
        }

        problem = "";
        return new LogFile(stream);
    }

    public bool TryWriteLine(string line, out string problem)
    {
        try
        {
            var bytes = Utf8.GetBytes(line + "\n");
            _stream.Seek(0, SeekOrigin.End);
            _stream.Write(bytes);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            problem = e.Message;
            return false;
        }
    }

    public void Dispose()
    {
        try
        {
            _stream.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered; a close that still fails has nothing left to lose.
        }
    }
}
