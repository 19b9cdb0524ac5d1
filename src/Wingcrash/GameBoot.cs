using System.Reflection;
using Wingcrash.Cli;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Ads;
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

/// <summary>
/// Starts the game's world the same way for the window and for headless runs: data folder, its lock, log,
/// store, scenes. A start that cannot go on says why in one line and gives the exit code to end with.
/// </summary>
internal static class GameBoot
{
    /// <summary>
    /// The running game, or null with <paramref name="exitCode"/> set when the data folder is unusable or
    /// taken by another copy, or the content is broken. <paramref name="store"/> replaces the settings file (bench runs);
    /// <paramref name="content"/> replaces the built-in content (tests of broken content).
    /// </summary>
    public static GameRun? Start(CommandLineOptions options, ISettingsStore? store, out int exitCode, Func<GameContent>? content = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        string dataDir;
        DataFolderLock? folderLock;
        try
        {
            dataDir = DataDirectory.Resolve(options.DataDir);
            // Before the log or the store is touched, so a second copy leaves the folder exactly as it was. A run on a
            // store of its own (a bench) never writes the settings, so it may run beside the game.
            folderLock = store is null ? DataFolderLock.Acquire(dataDir) : null;
        }
        catch (DataFolderException e)
        {
            Say.Problem(e.Message);
            exitCode = e is DataFolderBusyException ? ExitCode.AlreadyRunning : ExitCode.Usage;
            return null;
        }

        Log.OpenFile(dataDir);
        Log.Info($"Wingcrash starting; data in {dataDir}");
        try
        {
            var world = CreateWorld(options, dataDir, store ?? new FileSettingsStore(dataDir), content, ownStore: store is not null);
            exitCode = ExitCode.Ok;
            return new GameRun(world, options, folderLock);
        }
        catch (ContentException e)
        {
            Log.Error($"the game's content is broken, stopping: {e.Message}");
            Log.CloseFile();
            folderLock?.Dispose();
            exitCode = ExitCode.BrokenContent;
            return null;
        }
    }

    private static World CreateWorld(CommandLineOptions options, string dataDir, ISettingsStore store, Func<GameContent>? content, bool ownStore)
    {
        var world = new World
        {
            Store = store,
            RethrowExceptions = false,
            ErrorSink = Log.Error,
        };
        if (options.Offline)
            world.Device.NetworkReachable = false;
        world.Device.ScreenWidth = options.Width;
        world.Device.ScreenHeight = options.Height;
        // A run on a throw-away store (bench, autopilot) leaves the player's files alone: its services are the
        // stand-ins, and it flies without ads, so no interstitial cuts into a measurement.
        world.AddSystem(ownStore ? new PlatformServices { Links = LinkOpenerFor(options) } : LocalServices(world, options, dataDir));
        GameSetup.Install(world, content?.Invoke(), ownStore ? null : HouseAds.Create(world, dataDir));
        return world;
    }

    private static PlatformServices LocalServices(World world, CommandLineOptions options, string dataDir) => new()
    {
        Analytics = new LocalAnalyticsSdk(dataDir),
        Links = LinkOpenerFor(options),
        // The lookups stay off until their hosts are set in the store; offline, not even a socket is opened.
        Web = options.Offline ? new OfflineWebClient() : new HttpWebClient(),
        Location = new DesktopLocationService(world.Store.GetInt(ServiceKeys.LocationConfigured) == StoreCodes.Flag.Set),
        Notifications = new FileNotifications(dataDir, options.OpenedFromNotification),
        ProductName = ProductName,
        Review = new DesktopReviewStore(world.Store, Version, TimeProvider.System, new SceneRatingPrompt(world)),
    };

    // Headless runs never start a browser; they only note what would have opened. Offline, nothing can open.
    internal static ILinkOpener LinkOpenerFor(CommandLineOptions options) =>
        options.Offline ? new RecordingLinkOpener { FailWith = "the game is offline, so links cannot be opened" }
        : options.Headless ? new RecordingLinkOpener()
        : new DesktopLinkOpener();

    /// <summary>The display name the build gives the game (the title of its reminders).</summary>
    public static string ProductName =>
        typeof(GameBoot).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product is { Length: > 0 } p ? p : "Wingcrash";

    /// <summary>The build's version; the desktop store asks for a rating at most once per version.</summary>
    public static string Version =>
        typeof(GameBoot).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
}
