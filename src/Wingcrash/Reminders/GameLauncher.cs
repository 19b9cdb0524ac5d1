using System.ComponentModel;
using System.Diagnostics;
using Wingcrash.Engine.Diagnostics;

namespace Wingcrash.Reminders;

/// <summary>Starts the game as a reminder's action does: this same program with <c>--opened-from-notification DATA</c>.</summary>
internal static class GameLauncher
{
    public static void Open(string data, string? dataDir)
    {
        try
        {
            using var _ = Process.Start(StartInfoFor(data, dataDir, Environment.ProcessPath ?? "wingcrash", typeof(GameLauncher).Assembly.Location));
        }
        catch (Win32Exception e)
        {
            Log.Error($"The game could not be opened from a reminder: {e.Message}");
        }
    }

    /// <summary>An argument list, never a shell line; under the <c>dotnet</c> host the game's assembly goes first.</summary>
    public static ProcessStartInfo StartInfoFor(string data, string? dataDir, string processPath, string assemblyPath)
    {
        var info = new ProcessStartInfo(processPath) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(processPath) == "dotnet")
            info.ArgumentList.Add(assemblyPath);
        info.ArgumentList.Add("--opened-from-notification");
        info.ArgumentList.Add(data);
        if (dataDir is not null)
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(Path.GetFullPath(dataDir));
        }
        return info;
    }
}
