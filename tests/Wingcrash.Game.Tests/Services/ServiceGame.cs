using Wingcrash.Engine.Storage;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Platform.Analytics;
using Wingcrash.Platform.Location;
using Wingcrash.Platform.Web;

namespace Wingcrash.Game.Tests.Services;

/// <summary>The real game scene over chosen service stand-ins; analytics checks are held unless asked otherwise.</summary>
internal static class ServiceGame
{
    public static GameFixture Open(out RecordingAnalyticsSdk analytics, IWebClient? web = null, ILocationService? location = null,
        Action<ISettingsStore>? seed = null, bool holdAnalytics = true)
    {
        Locating.count = 0;
        var game = new GameFixture(seed: s =>
        {
            GameFixture.Returning(level: 5, currentLevel: 5, showMainMenu: 1)(s);
            seed?.Invoke(s);
        });
        analytics = new RecordingAnalyticsSdk { HoldChecks = holdAnalytics };
        game.World.AddSystem(new PlatformServices
        {
            Analytics = analytics,
            Web = web ?? new ScriptedWebClient(),
            Location = location ?? new DesktopLocationService(positionConfigured: false),
        });
        game.OpenGameScene();
        return game;
    }

    public static Action<ISettingsStore> Hosts(string country = "geo.test", string geocoding = "") => s =>
    {
        s.SetString(ServiceKeys.CountryLookupHost, country);
        s.SetString(ServiceKeys.GeocodingHost, geocoding);
    };
}
