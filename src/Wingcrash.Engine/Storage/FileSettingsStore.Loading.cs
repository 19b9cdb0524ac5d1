using System.Globalization;
using Wingcrash.Engine.Diagnostics;

namespace Wingcrash.Engine.Storage;

public sealed partial class FileSettingsStore
{
    private static Dictionary<string, SettingValue>? Load(string filePath)
    {
        AtomicFile.RemoveStaleTemps(filePath);
        if (!File.Exists(filePath))
        {
            return null;
        }

        try
        {
            return SettingsJson.Parse(File.ReadAllBytes(filePath));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(filePath, e.Message);
            return null;
        }
    }

    /// <summary>Moves an unreadable settings file out of the way, so the player's old data is kept for a look.</summary>
    private static void SetAside(string filePath, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{filePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{filePath}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(filePath, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings file {filePath} could not be read ({reason}) nor kept aside as {aside} ({e.Message}); "
                + "starting with empty settings, the next save replaces it");
            return;
        }

        Log.Error($"settings file {filePath} could not be read ({reason}); kept it as {aside} and started with empty settings");
    }
}
