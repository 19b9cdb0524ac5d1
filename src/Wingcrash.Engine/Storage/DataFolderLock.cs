using System.Globalization;
using System.Text;

namespace Wingcrash.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder while this one runs: each copy holds its whole
/// settings in memory and writes it all back, so two copies would silently undo each other's progress.
/// The lock is the operating system's lock on <c>wingcrash.lock</c> (taken by opening it unshared), so a
/// killed copy never leaves the folder locked. The file itself stays; deleting it would let a third copy
/// lock a fresh file while the second still holds the old one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wingcrash.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> (which must exist). Throws <see cref="DataFolderBusyException"/>
    /// when another copy holds it, and <see cref="DataFolderException"/> when the folder cannot be written at all.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderBusyException(
                $"data folder {folder} is in use by another running copy of the game (it holds {path}); close that copy first", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw DataFolderException.For(folder, $"cannot be written ({e.Message})", e);
        }

        try
        {
            // For a person wondering who holds it; nothing reads it back.
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        }
        catch (IOException)
        {
            // A full disk: the lock holds all the same.
        }

        return new DataFolderLock(stream, path);
    }

    public void Dispose() => _stream.Dispose();

    // The error .NET raises when the lock is taken: EWOULDBLOCK on Linux (11) and macOS (35), a sharing or lock
    // violation on Windows.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
