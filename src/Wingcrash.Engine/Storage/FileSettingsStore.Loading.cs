using System.Globalization;
using Wingcrash.Engine.Diagnostics;

namespace Wingcrash.Engine.Storage;

public sealed partial class FileSettingsStore
{
    /// <summary>
    /// The largest settings file read. The game's own files hold a few dozen keys (a few kB); anything past this
    /// is not one of them, and a cap keeps a link to an endless device from eating the memory.
    /// </summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    private static Dictionary<string, SettingValue>? Load(string filePath, out bool fromBackup)
    {
        fromBackup = false;
        AtomicFile.RemoveStaleTemps(filePath);
        if (Directory.Exists(filePath))
        {
            return SetAsideAndRecover(filePath, "it is a folder", out fromBackup);
        }

        if (!File.Exists(filePath))
        {
            return null;
        }

        try
        {
            var values = SettingsJson.Parse(ReadCapped(filePath), out var skipped);
            if (skipped.Count > 0)
            {
                Log.Error($"settings file {filePath}: skipped {skipped.Count} bad entr{(skipped.Count == 1 ? "y" : "ies")} "
                    + $"and kept the other {values.Count}: {string.Join("; ", skipped)}");
            }

            return values;
        }
        // Whatever a file on the player's disk makes the reader throw, it is one that cannot be read: set it aside.
        catch (Exception e) when (IsUnreadable(e))
        {
            return SetAsideAndRecover(filePath, e.Message, out fromBackup);
        }
    }

    private static bool IsUnreadable(Exception e) => e is InvalidDataException or IOException or UnauthorizedAccessException
        or InvalidOperationException or ArgumentException or FormatException or NotSupportedException;

    /// <summary>
    /// Sets the unreadable file aside and falls back on the copy of the last good write, so a torn or
    /// scribbled-over file costs the player nothing; one log line says which way it went.
    /// </summary>
    private static Dictionary<string, SettingValue>? SetAsideAndRecover(string filePath, string reason, out bool fromBackup)
    {
        var backupPath = filePath + BackupSuffix;
        Dictionary<string, SettingValue>? values = null;
        string outcome;
        try
        {
            values = File.Exists(backupPath) ? SettingsJson.Parse(ReadCapped(backupPath), out _) : null;
            outcome = values is null
                ? "started with empty settings"
                : $"restored {values.Count} entr{(values.Count == 1 ? "y" : "ies")} from the last good copy {backupPath}";
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            outcome = $"the last good copy {backupPath} could not be read either ({e.Message}); started with empty settings";
        }

        SetAside(filePath, reason, outcome);
        fromBackup = values is not null;
        return values;
    }

    /// <summary>
    /// The file's bytes, refusing what is not a plain file with content. Devices, pipes and sockets report a size
    /// of 0, so checking the size before opening keeps a pipe (which would block the open) from being read; the
    /// size that counts is the opened file's, since a running copy may rename a new file in between.
    /// </summary>
    private static byte[] ReadCapped(string filePath)
    {
        var target = File.ResolveLinkTarget(filePath, returnFinalTarget: true) as FileInfo ?? new FileInfo(filePath);
        if (!target.Exists)
        {
            throw new InvalidDataException($"it links to {target.FullName}, which is missing or not a file");
        }

        CheckSize(target.Length);
        using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var length = stream.Length;
        CheckSize(length);
        var buffer = new byte[(int)length];
        stream.ReadExactly(buffer);
        return buffer;
    }

    private static void CheckSize(long length)
    {
        if (length == 0)
        {
            throw new InvalidDataException("it is empty or not a regular file");
        }

        if (length > MaxFileBytes)
        {
            throw new InvalidDataException($"it is larger than {MaxFileBytes / (1024 * 1024)} MB");
        }
    }

    /// <summary>Moves an unreadable settings file out of the way, so the player's old data is kept for a look.</summary>
    private static void SetAside(string filePath, string reason, string outcome)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{filePath}.corrupt-{stamp}";
        for (var n = 1; Path.Exists(aside); n++)
        {
            aside = $"{filePath}.corrupt-{stamp}-{n}";
        }

        try
        {
            // A link is moved as the link; the file it points at is not the game's to move.
            if (Directory.Exists(filePath) && !IsLink(filePath))
            {
                Directory.Move(filePath, aside);
            }
            else
            {
                File.Move(filePath, aside);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings file {filePath} could not be read ({reason}) nor kept aside as {aside} ({e.Message}); "
                + $"{outcome}, the next save replaces it");
            return;
        }

        Log.Error($"settings file {filePath} could not be read ({reason}); kept it as {aside} and {outcome}");
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
