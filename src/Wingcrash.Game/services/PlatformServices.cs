using Wingcrash.Engine.Core;
using Wingcrash.Platform.Analytics;
using Wingcrash.Platform.Location;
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
