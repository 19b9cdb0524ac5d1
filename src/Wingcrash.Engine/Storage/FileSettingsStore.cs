using Wingcrash.Engine.Diagnostics;

namespace Wingcrash.Engine.Storage;

/// <summary>
/// The settings store kept in <c>settings.json</c> in the data folder (see <see cref="SettingsJson"/> for the format).
/// Every write replaces the file atomically (<see cref="AtomicFile"/>), so a kill, a power cut or a second running
/// copy of the game leaves a complete file (the last writer's). Each write also leaves a copy beside it
/// (<see cref="BackupSuffix"/>); a file that cannot be read is kept aside under a new name with one error line in
/// the log, and the store starts from that copy (or empty when there is none that reads).
/// </summary>
public sealed partial class FileSettingsStore : SettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>Ends the name of the copy of the last good write, kept beside the file.</summary>
    public const string BackupSuffix = ".bak";

    private bool _failing;

    /// <summary>Opens (or starts) the store in <paramref name="dataDirectory"/>, creating the folder if needed.</summary>
    public FileSettingsStore(string dataDirectory)
    {
        FilePath = PathIn(dataDirectory);
        if (Load(FilePath, out var fromBackup) is { } values)
        {
            Restore(values);
        }

        // Put the file back at once: until then the copy is the only one, and the aside took the file's place.
        if (fromBackup)
        {
            Save();
        }
    }

    /// <summary>The full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>Why the last write failed; null after a write that worked (or before any).</summary>
    public string? LastWriteProblem { get; private set; }

    protected override bool TryWrite(IReadOnlyList<SettingEntry> entries)
    {
        try
        {
            var bytes = SettingsJson.Serialize(entries);
            AtomicFile.Write(FilePath, bytes);

            // Written second, so whichever moment a kill or power cut strikes, one of the two holds a whole good write.
            AtomicFile.Write(FilePath + BackupSuffix, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported once per run of failures; the store stays dirty and keeps trying.
            if (!_failing)
            {
                Log.Error($"could not write settings file {FilePath}: {e.Message}");
            }

            _failing = true;
            LastWriteProblem = e.Message;
            return false;
        }

        if (_failing)
        {
            Log.Info($"settings file {FilePath} written again");
        }

        _failing = false;
        LastWriteProblem = null;
        return true;
    }

    private static string PathIn(string dataDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        var folder = Path.GetFullPath(dataDirectory);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, FileName);
    }
}
