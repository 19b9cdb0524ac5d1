using Wingcrash.Cli;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Content;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using Wingcrash.Platform.Analytics;
using Wingcrash.Platform.Links;
using Wingcrash.Platform.Location;
using Wingcrash.Platform.Web;

namespace Wingcrash;

/// <summary>Makes the game's world the same way for the window and for headless runs: data folder, log, store, scenes.</summary>
internal static class GameBoot
{
    /// <summary>The game's world; <paramref name="store"/> replaces the settings file (bench runs).</summary>
    public static World CreateWorld(CommandLineOptions options, ISettingsStore? store = null)
    {
        var dataDir = DataDirectory.Resolve(options.DataDir);
        Log.OpenFile(dataDir);
        Log.Info($"Wingcrash starting; data in {dataDir}");
        var world = new World
        {
            Store = store ?? new FileSettingsStore(dataDir),
            RethrowExceptions = false,
            ErrorSink = Log.Error,
        };
        if (options.Offline)
            world.Device.NetworkReachable = false;
        world.Device.ScreenWidth = options.Width;
        world.Device.ScreenHeight = options.Height;
        // Headless runs never start a browser; they only note what would have opened.
        GameServices.LinkOpener = options.Headless ? new RecordingLinkOpener() : new DesktopLinkOpener();
        world.AddSystem(new PlatformServices
        {
            Analytics = new LocalAnalyticsSdk(dataDir),
            // The lookups stay off until their hosts are set in the store; offline, not even a socket is opened.
            Web = options.Offline ? new OfflineWebClient() : new HttpWebClient(),
            Location = new DesktopLocationService(world.Store.GetInt(ServiceKeys.LocationConfigured) == 1),
        });
        GameSetup.Install(world);
        return world;
    }

    /// <summary>Saves the store and writes the state dump when asked; call once before exit.</summary>
    public static void Finish(World world, CommandLineOptions options)
    {
        world.Store.Save();
        // Writes the events still queued before the process ends.
        world.GetSystem<PlatformServices>()?.Dispose();
        if (options.DumpStatePath is { } path)
            StateDump.Write(world, path);
        Log.Info("Wingcrash stopped");
        Log.CloseFile();
    }
}
