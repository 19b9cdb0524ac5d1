using System.Runtime.InteropServices;

namespace Wingcrash.Engine.Storage;

/// <summary>
/// Flushes a folder's own entry list to the disk, so a rename into it survives a power cut (on Linux a
/// renamed file can come back under its old name, or not at all, until the folder itself is synced).
/// .NET has no call for it: it will not open a folder as a stream, so this goes to the C library.
/// Windows journals renames itself, so there it does nothing.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Syncs <paramref name="folder"/>; false when it could not (or need not, on Windows).</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        int fd;
        try
        {
            fd = Open(folder, ReadOnly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        // A folder we cannot open is not worth failing a finished write for: the file is renamed already.
        if (fd < 0)
        {
            return false;
        }

        try
        {
            return Fsync(fd) == 0;
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int fd);
}
