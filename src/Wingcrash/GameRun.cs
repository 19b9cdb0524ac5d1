using Wingcrash.Cli;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Services;

namespace Wingcrash;

/// <summary>
/// One started game: its world, the data folder's lock held for as long as it runs (not by benches), and the quit signals.
/// <see cref="Finish"/> ends it (once): saves, says what was not saved, writes the state dump, logs the stop.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private readonly CommandLineOptions _options;
    private readonly DataFolderLock? _folderLock;
    private bool _finished;

    public GameRun(World world, CommandLineOptions options, DataFolderLock? folderLock)
    {
        World = world;
        _options = options;
        _folderLock = folderLock;
    }

    public World World { get; }

    public QuitSignals Signals { get; } = new();

    /// <summary>True (once it has been logged) when a quit signal ends the run; frame loops check it every frame.</summary>
    public bool StopSignalled()
    {
        if (!Signals.Requested)
            return false;
        Log.Info($"Wingcrash stopping on {Signals.SignalName}");
        return true;
    }

    /// <summary>Saves and reports; returns the exit code to end with, given the run's own <paramref name="code"/>.</summary>
    public int Finish(int code)
    {
        if (_finished)
            return code;
        _finished = true;
        // One last try for what is not on disk yet; a store with nothing new is not rewritten (it may be a full disk).
        if (World.Store.HasUnsavedChanges)
            World.Store.Save();
        if (World.Store.HasUnsavedChanges)
        {
            var what = World.Store is FileSettingsStore file ? $"{file.FilePath} ({file.LastWriteProblem})" : "the settings";
            Log.Error($"progress NOT saved: could not write {what}; the changes of this run are lost");
            code = ExitCode.NotSaved;
        }
        // Writes the events still queued before the process ends.
        World.GetSystem<PlatformServices>()?.Dispose();
        if (_options.DumpStatePath is { } path && !TryDump(path) && code == ExitCode.Ok)
            code = ExitCode.Failed;
        Log.Info("Wingcrash stopped");
        Dispose();
        return code;
    }

    /// <summary>Writes the state dump to <paramref name="path"/>; a failure is logged and said on stderr.</summary>
    public bool TryDump(string path)
    {
        var problem = StateDump.TryWrite(World, path);
        if (problem is null)
            return true;
        Log.Error($"could not write the state dump {path}: {problem}");
        Say.Problem($"could not write the state dump {path}: {problem}");
        return false;
    }

    public void Dispose()
    {
        Signals.Dispose();
        Log.CloseFile();
        _folderLock?.Dispose();
    }
}
