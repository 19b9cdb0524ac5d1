using System.Diagnostics;

namespace Wingcrash.Engine.Tests.Storage;

/// <summary>A running Wingcrash.StoreWriter child: writes the store in a loop until killed.</summary>
public sealed class StoreWriterProcess : IDisposable
{
    private const string Dll = "Wingcrash.StoreWriter.dll";
    private static readonly Lazy<string> DllPath = new(FindDll);
    private readonly Process _process;

    private StoreWriterProcess(Process process) => _process = process;

    /// <summary>Starts a writer on <paramref name="dataDir"/> and returns once its first write is on disk.</summary>
    public static async Task<StoreWriterProcess> StartAsync(string dataDir)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(DllPath.Value);
        info.ArgumentList.Add(dataDir);
        var writer = new StoreWriterProcess(Process.Start(info)!);
        var line = await writer._process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
        if (line != "ready")
        {
            var error = await writer._process.StandardError.ReadToEndAsync();
            writer.Dispose();
            throw new InvalidOperationException($"store writer did not start: {line} {error}");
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

    // The test output sits in tests/Wingcrash.Engine.Tests/bin/<Configuration>/<tfm>/; the writer is built
    // beside it under the same configuration and framework by the project reference.
    private static string FindDll()
    {
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = baseDir.Name;
        var configuration = baseDir.Parent!.Name;
        for (var dir = baseDir.Parent; dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "Wingcrash.StoreWriter", "bin", configuration, framework, Dll);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"{Dll} ({configuration}/{framework}) not found above {baseDir.FullName}; build the solution first");
    }
}
