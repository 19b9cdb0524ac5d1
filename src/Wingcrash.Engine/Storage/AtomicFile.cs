namespace Wingcrash.Engine.Storage;

/// <summary>
/// Replaces a file so that a kill or power cut leaves either the old or the new content, never a torn mix:
/// the bytes go to a temp file in the same folder, are flushed to the disk, and the temp file is renamed
/// over the target. Temp names carry the process id and a fresh GUID, so two running copies never share one.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";

    // Temp files this old were left by a killed writer; a live write takes milliseconds.
    private static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    public static void Write(string path, byte[] bytes)
    {
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Deletes temp files of <paramref name="path"/> that killed writers left behind.</summary>
    public static void RemoveStaleTemps(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var cutoff = DateTime.UtcNow - StaleAfter;
        foreach (var temp in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TempSuffix))
        {
            if (File.GetLastWriteTimeUtc(temp) < cutoff)
            {
                TryDelete(temp);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // Left for RemoveStaleTemps to sweep up later.
        }
        catch (UnauthorizedAccessException)
        {
            // Same.
        }
    }
}
