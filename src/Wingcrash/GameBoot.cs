using System.Reflection;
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
using Wingcrash.Platform.Notifications;
using Wingcrash.Platform.Review;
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
        // A run on a throw-away store (bench, autopilot) leaves the player's files alone: its services are the stand-ins.
        world.AddSystem(store is not null ? new PlatformServices() : LocalServices(world, options, dataDir));
        GameSetup.Install(world);
        return world;
    }

    private static PlatformServices LocalServices(World world, CommandLineOptions options, string dataDir) => new()
    {
        Analytics = new LocalAnalyticsSdk(dataDir),
        // The lookups stay off until their hosts are set in the store; offline, not even a socket is opened.
        Web = options.Offline ? new OfflineWebClient() : new HttpWebClient(),
        Location = new DesktopLocationService(world.Store.GetInt(ServiceKeys.LocationConfigured) == 1),
        Notifications = new FileNotifications(dataDir, options.OpenedFromNotification),
        ProductName = ProductName,
        Review = new DesktopReviewStore(world.Store, Version, TimeProvider.System, new SceneRatingPrompt(world)),
    };

    /// <summary>The display name the build gives the game (the title of its reminders).</summary>
    public static string ProductName =>
        typeof(GameBoot).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product is { Length: > 0 } p ? p : "Wingcrash";

    /// <summary>The build's version; the desktop store asks for a rating at most once per version.</summary>
    public static string Version =>
        typeof(GameBoot).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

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
