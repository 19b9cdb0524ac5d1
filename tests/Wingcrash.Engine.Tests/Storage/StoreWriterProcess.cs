using System.Diagnostics;

namespace Wingcrash.Engine.Tests.Storage;

/// <summary>
/// A running writer child (Wingcrash.StoreWriter by default: writes the store in a loop; Wingcrash.EventWriter:
/// logs analytics events in a loop) that runs until killed.
/// </summary>
public sealed class StoreWriterProcess : IDisposable
{
    public const string StoreWriter = "Wingcrash.StoreWriter";
    public const string EventWriter = "Wingcrash.EventWriter";
    private readonly Process _process;

    private StoreWriterProcess(Process process) => _process = process;

    /// <summary>Starts a writer on <paramref name="dataDir"/> and returns once its first write is on disk.</summary>
    public static async Task<StoreWriterProcess> StartAsync(string dataDir, string tool = StoreWriter)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(FindDll(tool));
        info.ArgumentList.Add(dataDir);
        var writer = new StoreWriterProcess(Process.Start(info)!);
        var line = await writer._process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
        if (line != "ready")
        {
            var error = await writer._process.StandardError.ReadToEndAsync();
            writer.Dispose();
            throw new InvalidOperationException($"{tool} did not start: {line} {error}");
        }

        return writer;
    }

    /// <summary>SIGKILL, as a crash or the task manager would.</summary>
    public async Task KillAsync()
    {
        _process.Kill();
        await _process.WaitForExitAsync();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    // The test output sits in tests/Wingcrash.Engine.Tests/bin/<Configuration>/<tfm>/; each writer is built
    // beside it under the same configuration and framework by the project reference.
    private static string FindDll(string tool)
    {
        var dll = tool + ".dll";
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = baseDir.Name;
        var configuration = baseDir.Parent!.Name;
        for (var dir = baseDir.Parent; dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, tool, "bin", configuration, framework, dll);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"{dll} ({configuration}/{framework}) not found above {baseDir.FullName}; build the solution first");
    }
}
