using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Platform.Analytics;
using Wingcrash.Platform.Links;
using Wingcrash.Platform.Location;
using Wingcrash.Platform.Notifications;
using Wingcrash.Platform.Review;
using Wingcrash.Platform.Web;

namespace Wingcrash.Game.Services;

/// <summary>
/// The machine's services one running game talks to. The desktop host installs the local ones before
/// the first scene; a world without them (tests, tools) gets the stand-ins, which reach nothing outside
/// the process.
/// </summary>
public sealed class PlatformServices : WorldSystem, IDisposable
{
    public IAnalyticsSdk Analytics { get; init; } = new RecordingAnalyticsSdk();

    public IWebClient Web { get; init; } = new OfflineWebClient();

    public ILocationService Location { get; init; } = new DesktopLocationService(positionConfigured: false);

    public ILocalNotifications Notifications { get; init; } = new RecordingNotifications();

    public IReviewApi Review { get; init; } = new RecordingReviewApi();

    /// <summary>The wall clock (reminder dates); tests pin it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The application's display name, as the build states it (the title of every reminder).</summary>
    public string ProductName { get; init; } = "Wingcrash";

    /// <summary>Opens web addresses outside the game; null where there is no desktop (links are then only logged).</summary>
    public ILinkOpener? Links { get; set; }

    /// <summary>Hands <paramref name="link"/> to <see cref="Links"/>: only web addresses go out, a failure is logged, never fatal.</summary>
    public void OpenLink(string link)
    {
        if (Links is null)
            Log.Info("No link opener here; not opening " + link);
        else if (!Links.Open(link, out var problem))
            Log.Error("Could not open " + link + ": " + problem);
    }

    /// <summary>The services of <paramref name="world"/>, adding the stand-ins on first use.</summary>
    public static PlatformServices Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<PlatformServices>() ?? world.AddSystem(new PlatformServices());
    }

    /// <summary>Flushes and closes what holds files or connections (on quit).</summary>
    public void Dispose()
    {
        (Analytics as IDisposable)?.Dispose();
        (Web as IDisposable)?.Dispose();
    }
}
